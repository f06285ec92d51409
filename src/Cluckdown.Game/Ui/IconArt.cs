/*
 * Paints any icon into a fresh square texture by layering signed-distance shapes. Paint makes one
 * IconPainter, hands it to the method for the icon, here or in WeaponArt and MenuArt, and returns
 * the painter's texture. Layers go from back to front, since a Fill blends over what is there and
 * cannot erase. Adding to a distance shrinks a shape and subtracting grows it, MathF.Max of two
 * distances keeps their overlap, and Union joins them. Coordinates are fractions of the side, so
 * the same code serves any size. IconSet calls Paint once per cached icon, or for the whole enum
 * in PaintAll.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Shop;
using static Cluckdown.Game.Ui.Shapes;

namespace Cluckdown.Game.Ui;

/// <summary>
/// How each icon is painted, in icon units (0 to 1 across, y down). Coloured icons (stars, coin, heart, health pack,
/// grenade) carry their own colours; the pictograms (lock, arrows, gear, sound, crosshair) are white to take a tint.
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// Translucent black, painted a little larger beneath the white marks of Crosshair and HitMark
    /// as their rim.
    /// </summary>
    private static readonly Color Outline = new(0f, 0f, 0f, 0.55f);
    private static readonly Color White = Color.White;

    /// <summary>
    /// Every call makes and paints a new texture, so sharing is left to IconSet. An Icon value
    /// without a case throws, and because IconSet.PaintAll walks the whole enum, one missing case
    /// fails that entire batch: add the case together with the enum member.
    /// </summary>
    public static Texture Paint(Icon icon, int size)
    {
        var painter = new IconPainter(size);
        switch (icon)
        {
            case Icon.StarFilled:
                StarFilled(painter);
                break;
            case Icon.StarEmpty:
                StarEmpty(painter);
                break;
            case Icon.Lock:
                Lock(painter);
                break;
            case Icon.Coin:
                Coin(painter);
                break;
            case Icon.Heart:
                Heart(painter);
                break;
            case Icon.HealthPack:
                HealthPack(painter);
                break;
            case Icon.Grenade:
                Grenade(painter);
                break;
            case Icon.BackArrow:
                BackArrow(painter);
                break;
            case Icon.Gear:
                Gear(painter);
                break;
            case Icon.Play:
                // Adding 0.02 insets the triangle by that much, about 2 pixels at size 96.
                painter.Fill(p => Polygon(p, [new(0.3f, 0.18f), new(0.3f, 0.82f), new(0.84f, 0.5f)]) + 0.02f, White);
                break;
            case Icon.SoundOn:
                SoundOn(painter);
                break;
            case Icon.SoundOff:
                SoundOff(painter);
                break;
            case Icon.Crosshair:
                Crosshair(painter);
                break;
            case Icon.HitMark:
                HitMark(painter);
                break;
            case Icon.Pistol:
                WeaponArt.Pistol(painter);
                break;
            case Icon.Shotgun:
                WeaponArt.Shotgun(painter);
                break;
            case Icon.Smg:
                WeaponArt.Smg(painter);
                break;
            case Icon.Rifle:
                WeaponArt.Rifle(painter);
                break;
            case Icon.Bow:
                WeaponArt.Bow(painter);
                break;
            case Icon.Sniper:
                WeaponArt.Sniper(painter);
                break;
            case Icon.Vest:
                WeaponArt.Vest(painter);
                break;
            case Icon.Cart:
                MenuArt.Cart(painter);
                break;
            case Icon.Map:
                MenuArt.Map(painter);
                break;
            case Icon.Share:
                MenuArt.Share(painter);
                break;
            case Icon.Power:
                MenuArt.Power(painter);
                break;
            case Icon.Chicken:
                MenuArt.Chicken(painter);
                break;
            case Icon.PointLeft:
                // Both strokes start or end at (0.34, 0.5), where their round ends merge into one
                // tip. PointRight is this picture mirrored about x = 0.5 (0.62 becomes 0.38, 0.34
                // becomes 0.66), so change the two together.
                painter.Fill(p => Union(Segment(p, new(0.62f, 0.2f), new(0.34f, 0.5f), 0.08f), Segment(p, new(0.34f, 0.5f), new(0.62f, 0.8f), 0.08f)), White);
                break;
            case Icon.PointRight:
                painter.Fill(p => Union(Segment(p, new(0.38f, 0.2f), new(0.66f, 0.5f), 0.08f), Segment(p, new(0.66f, 0.5f), new(0.38f, 0.8f), 0.08f)), White);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(icon), icon, "No painting for this icon.");
        }

        return painter.Texture;
    }

    private static void StarFilled(IconPainter painter)
    {
        // The centre lies below the middle because the top point reaches further than the lower
        // ones: the star spans y from 0.08 to about 0.91, which centres it in the square.
        var star = Star(new Vector2(0.5f, 0.54f), 0.46f, 0.2f);
        // The dark star is grown by 0.02 and the gold one above it shrunk by 0.02, which leaves a
        // rim 0.04 wide.
        painter.Fill(p => Polygon(p, star) - 0.02f, Color.FromBytes(150, 96, 10));
        painter.Fill(p => Polygon(p, star) + 0.02f, Color.FromBytes(255, 204, 52));
        // A lighter upper half gives the star some shine.
        painter.Fill(p => MathF.Max(Polygon(p, star) + 0.06f, p.Y - 0.5f), Color.FromBytes(255, 232, 130, 200));
    }

    private static void StarEmpty(IconPainter painter)
    {
        var star = Star(new Vector2(0.5f, 0.54f), 0.46f, 0.2f);
        painter.Fill(p => Polygon(p, star) + 0.02f, new Color(0f, 0f, 0f, 0.35f));
        // The band is centred 0.03 inside the star's edge and 0.05 wide, so it covers depths 0.005
        // to 0.055 and stays within the star's outline.
        painter.Stroke(p => Polygon(p, star) + 0.03f, 0.05f, Color.FromBytes(150, 158, 172));
    }

    private static void Lock(IconPainter painter)
    {
        // A ring 0.11 thick, kept only above y = 0.5. Without that cut its lower arc, at y 0.545
        // to 0.655 in the middle, would show through the keyhole painted below.
        var shackle = (Func<Vector2, float>)(p => MathF.Max(MathF.Abs(Circle(p, new Vector2(0.5f, 0.4f), 0.2f)) - 0.055f, p.Y - 0.5f));
        // Straight legs carry the arch down to y = 0.55, past the body's top edge at 0.46, so no
        // gap opens between them.
        var shackleSides = (Func<Vector2, float>)(p => Union(
            Box(p, new Vector2(0.3f, 0.47f), new Vector2(0.055f, 0.08f)),
            Box(p, new Vector2(0.7f, 0.47f), new Vector2(0.055f, 0.08f))));
        painter.Fill(p => Union(shackle(p), shackleSides(p)), White);
        // The keyhole has to be subtracted from the body before painting, as a later Fill could
        // only cover the white, not clear it.
        painter.Fill(p => Subtract(
            Box(p, new Vector2(0.5f, 0.68f), new Vector2(0.3f, 0.22f), 0.06f),
            Union(Circle(p, new Vector2(0.5f, 0.64f), 0.06f), Box(p, new Vector2(0.5f, 0.74f), new Vector2(0.025f, 0.08f)))), White);
    }

    private static void Coin(IconPainter painter)
    {
        var centre = new Vector2(0.5f, 0.5f);
        painter.Fill(p => Circle(p, centre, 0.46f), Color.FromBytes(176, 112, 16));
        painter.Fill(p => Circle(p, centre, 0.4f), Color.FromBytes(255, 196, 44));
        painter.Stroke(p => Circle(p, centre, 0.3f), 0.035f, Color.FromBytes(214, 148, 24));
        // A raised bar for the face's mark, light above and shade below.
        painter.Fill(p => Box(p, centre, new Vector2(0.06f, 0.17f), 0.03f), Color.FromBytes(214, 148, 24));
        // The overlap of the face with a circle centred on its top edge gives a lens from y = 0.1
        // to 0.44. It is translucent and painted last, so it also lightens the ring and the top of
        // the bar.
        painter.Fill(p => MathF.Max(Circle(p, centre, 0.4f), Circle(p, new Vector2(0.5f, 0.1f), 0.34f)), Color.FromBytes(255, 236, 150, 140));
    }

    /// <summary>
    /// Two lobes over a triangle. The triangle's upper corners lie about 0.201 from the lobe
    /// centres, whose radius is 0.2, so the outline runs on with hardly a step.
    /// </summary>
    private static float HeartShape(Vector2 p) => Union(
        Union(Circle(p, new Vector2(0.33f, 0.36f), 0.2f), Circle(p, new Vector2(0.67f, 0.36f), 0.2f)),
        Polygon(p, [new(0.15f, 0.45f), new(0.85f, 0.45f), new(0.5f, 0.86f)]));

    private static void Heart(IconPainter painter)
    {
        painter.Fill(p => HeartShape(p) - 0.025f, Color.FromBytes(120, 16, 20));
        painter.Fill(HeartShape, Color.FromBytes(228, 52, 60));
        painter.Fill(p => Circle(p, new Vector2(0.32f, 0.33f), 0.07f), Color.FromBytes(255, 170, 170, 200));
    }

    private static void HealthPack(IconPainter painter)
    {
        var centre = new Vector2(0.5f, 0.54f);
        // The handle goes first: the case, whose top is at y = 0.22, then hides its lower part,
        // which reaches 0.28.
        painter.Fill(p => Box(p, new Vector2(0.5f, 0.2f), new Vector2(0.14f, 0.08f), 0.04f), Color.FromBytes(120, 20, 24));
        painter.Fill(p => Box(p, centre, new Vector2(0.42f, 0.32f), 0.08f), Color.FromBytes(208, 44, 52));
        painter.Fill(p => Union(Box(p, centre, new Vector2(0.2f, 0.065f), 0.02f), Box(p, centre, new Vector2(0.065f, 0.2f), 0.02f)), White);
    }

    private static void Grenade(IconPainter painter)
    {
        var body = new Vector2(0.5f, 0.6f);
        painter.Stroke(p => Circle(p, new Vector2(0.26f, 0.24f), 0.1f), 0.04f, Color.FromBytes(190, 196, 204));
        painter.Fill(p => Box(p, new Vector2(0.5f, 0.26f), new Vector2(0.11f, 0.08f), 0.02f), Color.FromBytes(120, 128, 136));
        painter.Fill(p => Segment(p, new Vector2(0.58f, 0.22f), new Vector2(0.78f, 0.42f), 0.035f), Color.FromBytes(150, 158, 166));
        // The shell is painted over the neck, whose lower end at y = 0.34 it hides from 0.28 down.
        painter.Fill(p => Circle(p, body, 0.32f), Color.FromBytes(58, 92, 46));
        // Grooves across the shell.
        painter.Fill(p => MathF.Max(Circle(p, body, 0.31f), MathF.Abs(p.Y - 0.6f) - 0.015f), Color.FromBytes(34, 56, 28));
        painter.Fill(p => MathF.Max(Circle(p, body, 0.31f), MathF.Abs(p.X - 0.5f) - 0.015f), Color.FromBytes(34, 56, 28));
        painter.Fill(p => Circle(p, new Vector2(0.4f, 0.5f), 0.08f), Color.FromBytes(120, 160, 96, 160));
    }

    private static void BackArrow(IconPainter painter)
    {
        // Segment takes a radius, so the strokes are 0.13 wide. The three share the point (0.22,
        // 0.5), where their round ends form the tip.
        const float w = 0.065f;
        painter.Fill(p => Union(
            Segment(p, new Vector2(0.22f, 0.5f), new Vector2(0.8f, 0.5f), w),
            Union(Segment(p, new Vector2(0.22f, 0.5f), new Vector2(0.46f, 0.26f), w), Segment(p, new Vector2(0.22f, 0.5f), new Vector2(0.46f, 0.74f), w))), White);
    }

    private static void Gear(IconPainter painter)
    {
        var centre = new Vector2(0.5f, 0.5f);
        painter.Fill(p =>
        {
            var d = p - centre;
            var angle = MathF.Atan2(d.Y, d.X);
            // Eight teeth: the rim swells where the cosine of eight times the angle is high.
            var tooth = Math.Clamp(MathF.Cos(angle * 8f) * 3f, -1f, 1f) * 0.5f + 0.5f;
            return Subtract(d.Length() - (0.3f + 0.1f * tooth), Circle(p, centre, 0.13f));
        }, White);
    }

    /// <summary>
    /// The cone's narrow end matches the box's height (y 0.39 to 0.61) and overlaps it, so the two
    /// read as one piece.
    /// </summary>
    private static float Speaker(Vector2 p) =>
        Union(Box(p, new Vector2(0.24f, 0.5f), new Vector2(0.08f, 0.11f), 0.02f),
            Polygon(p, [new(0.26f, 0.39f), new(0.48f, 0.2f), new(0.48f, 0.8f), new(0.26f, 0.61f)]));

    private static void SoundOn(IconPainter painter)
    {
        painter.Fill(Speaker, White);
        var centre = new Vector2(0.48f, 0.5f);
        // Both waves are rings around the cone's mouth, kept only to the right of a vertical line,
        // which leaves a gap between them and the speaker's edge at x = 0.48.
        painter.Fill(p => MathF.Max(MathF.Abs(Circle(p, centre, 0.17f)) - 0.035f, 0.56f - p.X), White);
        painter.Fill(p => MathF.Max(MathF.Abs(Circle(p, centre, 0.31f)) - 0.035f, 0.58f - p.X), White);
    }

    private static void SoundOff(IconPainter painter)
    {
        painter.Fill(Speaker, White);
        painter.Fill(p => Union(
            Segment(p, new Vector2(0.6f, 0.38f), new Vector2(0.84f, 0.62f), 0.04f),
            Segment(p, new Vector2(0.6f, 0.62f), new Vector2(0.84f, 0.38f), 0.04f)), Color.FromBytes(236, 84, 72));
    }

    private static void HitMark(IconPainter painter)
    {
        // The strokes stand off the middle, clear of the crosshair's own lines, on the diagonals where it has none.
        for (var pass = 0; pass < 2; pass++)
        {
            // The first pass paints the strokes 0.03 wider on each side in the dark colour, the
            // second the white ones on top; reversed, the rim would dim the white.
            var grow = pass == 0 ? 0.03f : 0f;
            var color = pass == 0 ? Outline : White;
            painter.Fill(p => Union(
                Union(Segment(p, new Vector2(0.14f, 0.14f), new Vector2(0.34f, 0.34f), 0.035f + grow), Segment(p, new Vector2(0.66f, 0.66f), new Vector2(0.86f, 0.86f), 0.035f + grow)),
                Union(Segment(p, new Vector2(0.86f, 0.14f), new Vector2(0.66f, 0.34f), 0.035f + grow), Segment(p, new Vector2(0.34f, 0.66f), new Vector2(0.14f, 0.86f), 0.035f + grow))), color);
        }
    }

    private static void Crosshair(IconPainter painter)
    {
        // A dark rim under the white lines keeps them visible over sky and straw alike.
        for (var pass = 0; pass < 2; pass++)
        {
            var grow = pass == 0 ? 0.025f : 0f;
            var color = pass == 0 ? Outline : White;
            // The four lines end at 0.34 from the edges, leaving the middle open for the dot. Even
            // with the rim's extra 0.025 they reach only 0.39, while the dot's rim begins at 0.44.
            painter.Fill(p => Union(
                Union(Segment(p, new Vector2(0.5f, 0.1f), new Vector2(0.5f, 0.34f), 0.025f + grow), Segment(p, new Vector2(0.5f, 0.66f), new Vector2(0.5f, 0.9f), 0.025f + grow)),
                Union(Segment(p, new Vector2(0.1f, 0.5f), new Vector2(0.34f, 0.5f), 0.025f + grow), Segment(p, new Vector2(0.66f, 0.5f), new Vector2(0.9f, 0.5f), 0.025f + grow))), color);
            painter.Fill(p => Circle(p, new Vector2(0.5f, 0.5f), 0.035f + grow), color);
        }
    }
}
