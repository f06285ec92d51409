/*
 * Draws each item's picture from distance functions, which are negative inside a shape and
 * positive outside, over a square of about 0 to 1 with Y growing downwards. A picture method
 * defines its parts as local functions, passes their union to Outlined for the rim, and then fills
 * the parts one by one. Later fills cover earlier ones, so the rim must come first and the order
 * of the parts decides which joins are hidden. Union joins shapes, MathF.Max keeps only their
 * overlap, and subtracting a number from a distance grows the shape by that much.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Ui;
using static Cluckdown.Game.Ui.Shapes;

namespace Cluckdown.Game.Shop;

/// <summary>The shop's pictures of its guns and gear, side on and muzzle right, in icon units like <see cref="IconArt"/>.</summary>
internal static class WeaponArt
{
    private static readonly Color Steel = Color.FromBytes(92, 102, 116);
    private static readonly Color DarkSteel = Color.FromBytes(52, 58, 68);
    private static readonly Color Shine = Color.FromBytes(176, 188, 204);
    private static readonly Color Wood = Color.FromBytes(150, 92, 46);
    private static readonly Color DarkWood = Color.FromBytes(104, 60, 28);
    /// <summary>
    /// Outlined fills the whole grown silhouette with this translucent black; the parts painted
    /// afterwards cover all but the outer 0.022.
    /// </summary>
    private static readonly Color Rim = new(0f, 0f, 0f, 0.6f);

    public static void Pistol(IconPainter painter)
    {
        float Slide(Vector2 p) => Box(p, new Vector2(0.54f, 0.38f), new Vector2(0.3f, 0.085f), 0.02f);
        float Grip(Vector2 p) => Polygon(p, [new(0.28f, 0.44f), new(0.48f, 0.44f), new(0.42f, 0.82f), new(0.22f, 0.82f)]);
        // Abs(distance) - 0.018 turns the disc into a ring: at the centre it gives 0.08 - 0.018 =
        // 0.062, which is outside, so the hole stays open. The second term cuts away what lies
        // above Y 0.46, just under the slide's lower edge at 0.465.
        float Guard(Vector2 p) => MathF.Max(MathF.Abs(Circle(p, new Vector2(0.56f, 0.5f), 0.08f)) - 0.018f, 0.46f - p.Y);
        Outlined(painter, p => Union(Union(Slide(p), Grip(p)), Guard(p)));
        painter.Fill(Grip, DarkWood);
        painter.Fill(Guard, DarkSteel);
        // Painted after the grip and the guard because it hides their top edges, which reach up
        // into it.
        painter.Fill(Slide, Steel);
        // Highlights such as this one lie within a part already outlined, so they are left out of
        // the union.
        painter.Fill(p => Box(p, new Vector2(0.54f, 0.33f), new Vector2(0.27f, 0.018f)), Shine);
        painter.Fill(p => Box(p, new Vector2(0.33f, 0.64f), new Vector2(0.05f, 0.1f), 0.02f), Wood);
    }

    public static void Shotgun(IconPainter painter)
    {
        float Barrel(Vector2 p) => Box(p, new Vector2(0.6f, 0.42f), new Vector2(0.36f, 0.035f));
        float Tube(Vector2 p) => Box(p, new Vector2(0.6f, 0.5f), new Vector2(0.28f, 0.028f));
        // Shares the tube's centre line at Y 0.5 but is thicker (half height 0.05 against 0.028),
        // so it has to be filled after the tube to look wrapped around it.
        float Pump(Vector2 p) => Box(p, new Vector2(0.68f, 0.5f), new Vector2(0.11f, 0.05f), 0.02f);
        float Body(Vector2 p) => Box(p, new Vector2(0.3f, 0.46f), new Vector2(0.08f, 0.075f), 0.015f);
        float Stock(Vector2 p) => Polygon(p, [new(0.03f, 0.44f), new(0.24f, 0.41f), new(0.24f, 0.53f), new(0.03f, 0.64f)]);
        Outlined(painter, p => Union(Union(Union(Barrel(p), Tube(p)), Union(Pump(p), Body(p))), Stock(p)));
        painter.Fill(Stock, Wood);
        painter.Fill(Barrel, Steel);
        painter.Fill(Tube, DarkSteel);
        painter.Fill(Body, DarkSteel);
        painter.Fill(Pump, Wood);
        painter.Fill(p => Box(p, new Vector2(0.6f, 0.405f), new Vector2(0.34f, 0.01f)), Shine);
    }

    public static void Smg(IconPainter painter)
    {
        float Body(Vector2 p) => Box(p, new Vector2(0.5f, 0.42f), new Vector2(0.25f, 0.08f), 0.025f);
        float Barrel(Vector2 p) => Box(p, new Vector2(0.82f, 0.41f), new Vector2(0.09f, 0.03f));
        float Magazine(Vector2 p) => Polygon(p, [new(0.46f, 0.48f), new(0.56f, 0.48f), new(0.6f, 0.84f), new(0.5f, 0.84f)]);
        float Grip(Vector2 p) => Polygon(p, [new(0.28f, 0.48f), new(0.38f, 0.48f), new(0.34f, 0.72f), new(0.24f, 0.72f)]);
        // Two strokes from the same corner at (0.08, 0.36): one runs forward to the body, the
        // other down as the butt.
        float Stock(Vector2 p) => Union(Segment(p, new Vector2(0.08f, 0.36f), new Vector2(0.26f, 0.38f), 0.025f), Segment(p, new Vector2(0.08f, 0.36f), new Vector2(0.1f, 0.56f), 0.03f));
        Outlined(painter, p => Union(Union(Union(Body(p), Barrel(p)), Union(Magazine(p), Grip(p))), Stock(p)));
        painter.Fill(Stock, DarkSteel);
        painter.Fill(Magazine, DarkSteel);
        painter.Fill(Grip, Color.FromBytes(40, 44, 50));
        painter.Fill(Barrel, Steel);
        // The magazine and grip start at Y 0.48, inside the body, which ends at 0.5; filling the
        // body last gives them a clean join.
        painter.Fill(Body, Steel);
        painter.Fill(p => Box(p, new Vector2(0.5f, 0.37f), new Vector2(0.22f, 0.015f)), Shine);
    }

    public static void Rifle(IconPainter painter)
    {
        float Body(Vector2 p) => Box(p, new Vector2(0.46f, 0.44f), new Vector2(0.2f, 0.06f), 0.015f);
        float Barrel(Vector2 p) => Box(p, new Vector2(0.8f, 0.42f), new Vector2(0.17f, 0.022f));
        float Guard(Vector2 p) => Box(p, new Vector2(0.7f, 0.46f), new Vector2(0.1f, 0.045f), 0.02f);
        // The lower corners sit further right than the upper ones, so the magazine leans towards
        // the muzzle.
        float Magazine(Vector2 p) => Polygon(p, [new(0.44f, 0.49f), new(0.53f, 0.49f), new(0.6f, 0.78f), new(0.5f, 0.8f)]);
        float Stock(Vector2 p) => Polygon(p, [new(0.02f, 0.42f), new(0.27f, 0.4f), new(0.3f, 0.52f), new(0.18f, 0.56f), new(0.02f, 0.62f)]);
        float Grip(Vector2 p) => Polygon(p, [new(0.3f, 0.48f), new(0.38f, 0.48f), new(0.34f, 0.68f), new(0.26f, 0.68f)]);
        Outlined(painter, p => Union(Union(Union(Body(p), Barrel(p)), Union(Guard(p), Magazine(p))), Union(Stock(p), Grip(p))));
        painter.Fill(Stock, Wood);
        painter.Fill(Grip, DarkWood);
        painter.Fill(Magazine, DarkSteel);
        painter.Fill(Barrel, Steel);
        painter.Fill(Guard, Wood);
        // Comes after the stock, grip, magazine and barrel, whose ends all run into the body and
        // would otherwise show on top of it.
        painter.Fill(Body, Steel);
        painter.Fill(p => Box(p, new Vector2(0.46f, 0.4f), new Vector2(0.18f, 0.012f)), Shine);
    }

    public static void Sniper(IconPainter painter)
    {
        float Body(Vector2 p) => Box(p, new Vector2(0.42f, 0.5f), new Vector2(0.16f, 0.05f), 0.015f);
        float Barrel(Vector2 p) => Box(p, new Vector2(0.76f, 0.49f), new Vector2(0.22f, 0.018f));
        float Scope(Vector2 p) => Box(p, new Vector2(0.46f, 0.36f), new Vector2(0.17f, 0.045f), 0.04f);
        // Bridges the space between scope and body: it spans Y 0.40 to 0.46, while the scope ends
        // at 0.405 and the body begins at 0.45.
        float Mount(Vector2 p) => Box(p, new Vector2(0.46f, 0.43f), new Vector2(0.05f, 0.03f));
        float Stock(Vector2 p) => Polygon(p, [new(0.02f, 0.46f), new(0.27f, 0.46f), new(0.27f, 0.58f), new(0.16f, 0.62f), new(0.02f, 0.68f)]);
        // Both legs start at (0.66, 0.52), just below the barrel, and spread to X 0.6 and 0.74.
        float Bipod(Vector2 p) => Union(Segment(p, new Vector2(0.66f, 0.52f), new Vector2(0.6f, 0.78f), 0.015f), Segment(p, new Vector2(0.66f, 0.52f), new Vector2(0.74f, 0.78f), 0.015f));
        Outlined(painter, p => Union(Union(Union(Body(p), Barrel(p)), Union(Scope(p), Mount(p))), Union(Stock(p), Bipod(p))));
        painter.Fill(Stock, Color.FromBytes(76, 90, 62));
        painter.Fill(Bipod, DarkSteel);
        painter.Fill(Barrel, Steel);
        painter.Fill(Body, DarkSteel);
        painter.Fill(Mount, DarkSteel);
        painter.Fill(Scope, Color.FromBytes(34, 38, 44));
        // The lens reaches X 0.648, 0.018 past the scope's front at 0.63. It is not in the
        // outlined union, but still falls within the 0.022 rim.
        painter.Fill(p => Circle(p, new Vector2(0.62f, 0.36f), 0.028f), Color.FromBytes(120, 200, 255));
    }

    public static void Bow(IconPainter painter)
    {
        // The string's ends must match the limbs' circle, centre (-0.08, 0.5) and radius 0.6: at Y
        // 0.1 its rim is at X = -0.08 + √(0.36 - 0.16) ≈ 0.367. Moving either end means changing
        // the circle and the 0.4 cut as well.
        var top = new Vector2(0.36f, 0.1f);
        var bottom = new Vector2(0.36f, 0.9f);
        // The limbs are part of a wide circle's rim, cut at the string's ends.
        float Limbs(Vector2 p) => MathF.Max(MathF.Abs(Circle(p, new Vector2(-0.08f, 0.5f), 0.6f)) - 0.035f, MathF.Abs(p.Y - 0.5f) - 0.4f);
        float String(Vector2 p) => Segment(p, top, bottom, 0.01f);
        float Arrow(Vector2 p) => Segment(p, new Vector2(0.3f, 0.5f), new Vector2(0.82f, 0.5f), 0.014f);
        float Head(Vector2 p) => Polygon(p, [new(0.8f, 0.45f), new(0.93f, 0.5f), new(0.8f, 0.55f)]);
        // The fourth point, (0.36, 0.5), notches the shape into a V, so the polygon is concave.
        float Fletch(Vector2 p) => Polygon(p, [new(0.3f, 0.5f), new(0.4f, 0.44f), new(0.44f, 0.44f), new(0.36f, 0.5f), new(0.44f, 0.56f), new(0.4f, 0.56f)]);
        // The string is not part of this union, so it gets no rim of its own and stays a thin
        // line.
        Outlined(painter, p => Union(Union(Limbs(p), Arrow(p)), Union(Head(p), Fletch(p))));
        painter.Fill(String, Color.FromBytes(236, 232, 220));
        painter.Fill(Limbs, Wood);
        // The handle is the limbs' own shape kept only within 0.07 of the middle, Y 0.43 to 0.57,
        // so it follows their curve. It goes over the limbs and under the arrow.
        painter.Fill(p => MathF.Max(Limbs(p), MathF.Abs(p.Y - 0.5f) - 0.07f), Color.FromBytes(60, 40, 24));
        painter.Fill(Arrow, Color.FromBytes(214, 190, 140));
        painter.Fill(Head, Steel);
        painter.Fill(Fletch, Color.FromBytes(220, 70, 56));
    }

    public static void Vest(IconPainter painter)
    {
        // The point at (0.5, 0.3) dips between the shoulders as a V neck, and the two circles,
        // mirrored about X 0.5, bite the armholes out of the sides.
        float Body(Vector2 p) => Subtract(
            Polygon(p, [new(0.22f, 0.16f), new(0.38f, 0.12f), new(0.5f, 0.3f), new(0.62f, 0.12f), new(0.78f, 0.16f), new(0.8f, 0.42f), new(0.84f, 0.88f), new(0.16f, 0.88f), new(0.2f, 0.42f)]),
            Union(Circle(p, new Vector2(0.12f, 0.34f), 0.12f), Circle(p, new Vector2(0.88f, 0.34f), 0.12f)));
        Outlined(painter, Body);
        painter.Fill(Body, Color.FromBytes(196, 160, 96));
        // Quilted padding: a few seams across and one down the front.
        foreach (var y in new[] { 0.5f, 0.63f, 0.76f })
            painter.Fill(p => MathF.Max(Body(p) + 0.02f, MathF.Abs(p.Y - y) - 0.012f), Color.FromBytes(150, 116, 60));
        // Uses Body without the 0.02 inset of the cross seams, so this one runs right to the neck
        // and the hem; painted later, it also crosses over them.
        painter.Fill(p => MathF.Max(Body(p), MathF.Abs(p.X - 0.5f) - 0.014f), Color.FromBytes(120, 88, 44));
        painter.Fill(p => Circle(p, new Vector2(0.62f, 0.45f), 0.04f), Color.FromBytes(244, 188, 58));
    }

    // A dark rim a little larger than the picture keeps it readable on light and dark cards alike.
    private static void Outlined(IconPainter painter, Func<Vector2, float> shape) => painter.Fill(p => shape(p) - 0.022f, Rim);
}
