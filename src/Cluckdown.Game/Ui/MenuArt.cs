/*
 * Paints the menu pictures and the compass's chicken onto a painter that IconArt.Paint supplies,
 * and whose texture it returns afterwards. Each method only adds layers, later ones covering
 * earlier ones, so the order of the Fill calls is part of the picture. Nothing is kept between
 * calls.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;
using static Cluckdown.Game.Ui.Shapes;

namespace Cluckdown.Game.Ui;

/// <summary>The menu's pictograms (shop, map, share, quit, rating), white to take a tint, in icon units like <see cref="IconArt"/>.</summary>
internal static class MenuArt
{
    private static readonly Color White = Color.White;

    public static void Cart(IconPainter painter)
    {
        const float w = 0.05f;
        // Handle, post and rail are one bent stroke 0.1 wide. The rail's top at y = 0.59 leaves a
        // slit under the basket, which ends at 0.56, and its bottom at 0.69 clears the wheels,
        // which start at 0.725.
        painter.Fill(p => Union(
            Union(Segment(p, new Vector2(0.08f, 0.2f), new Vector2(0.22f, 0.2f), w), Segment(p, new Vector2(0.22f, 0.2f), new Vector2(0.32f, 0.64f), w)),
            Segment(p, new Vector2(0.32f, 0.64f), new Vector2(0.8f, 0.64f), w)), White);
        painter.Fill(p => Polygon(p, [new(0.26f, 0.3f), new(0.9f, 0.3f), new(0.8f, 0.56f), new(0.32f, 0.56f)]), White);
        painter.Fill(p => Union(Circle(p, new Vector2(0.38f, 0.8f), 0.075f), Circle(p, new Vector2(0.74f, 0.8f), 0.075f)), White);
    }

    public static void Map(IconPainter painter)
    {
        // The upper and lower edges zigzag alike, so the sheet is 0.66 tall at each fold and at
        // both sides. It is a local function because the folds are clipped to it as well.
        float Sheet(Vector2 p) => Polygon(p, [new(0.08f, 0.22f), new(0.36f, 0.12f), new(0.64f, 0.22f), new(0.92f, 0.12f), new(0.92f, 0.78f), new(0.64f, 0.88f), new(0.36f, 0.78f), new(0.08f, 0.88f)]);
        painter.Fill(Sheet, White);
        // The folds and a dotted path cut through the sheet.
        painter.Fill(p => MathF.Max(Sheet(p) + 0.03f, Union(Segment(p, new Vector2(0.36f, 0.12f), new Vector2(0.36f, 0.78f), 0.018f), Segment(p, new Vector2(0.64f, 0.22f), new Vector2(0.64f, 0.88f), 0.018f))), new Color(0f, 0f, 0f, 0.45f));
        painter.Fill(p => Union(Union(Circle(p, new Vector2(0.2f, 0.7f), 0.04f), Circle(p, new Vector2(0.42f, 0.5f), 0.04f)), Circle(p, new Vector2(0.7f, 0.42f), 0.04f)), Color.FromBytes(214, 72, 60));
        painter.Fill(p => Union(Segment(p, new Vector2(0.74f, 0.28f), new Vector2(0.84f, 0.38f), 0.025f), Segment(p, new Vector2(0.84f, 0.28f), new Vector2(0.74f, 0.38f), 0.025f)), Color.FromBytes(214, 72, 60));
    }

    public static void Share(IconPainter painter)
    {
        var a = new Vector2(0.72f, 0.22f);
        var b = new Vector2(0.26f, 0.5f);
        var c = new Vector2(0.72f, 0.78f);
        // The links run between the disc centres, so the larger discs hide their ends.
        painter.Fill(p => Union(Segment(p, a, b, 0.04f), Segment(p, b, c, 0.04f)), White);
        painter.Fill(p => Union(Union(Circle(p, a, 0.12f), Circle(p, b, 0.12f)), Circle(p, c, 0.12f)), White);
    }

    public static void Power(IconPainter painter)
    {
        var centre = new Vector2(0.5f, 0.54f);
        // A ring with its top cut away, and the switch's bar through the gap.
        painter.Fill(p => MathF.Max(MathF.Abs(Circle(p, centre, 0.3f)) - 0.05f, -Polygon(p, [new(0.5f, 0.54f), new(0.22f, 0f), new(0.78f, 0f)])), White);
        painter.Fill(p => Segment(p, new Vector2(0.5f, 0.12f), new Vector2(0.5f, 0.5f), 0.05f), White);
    }

    /// <summary>A white hen looking right: round body, head, red comb and wattle, a yellow beak, dark outline for any sky.</summary>
    public static void Chicken(IconPainter painter)
    {
        var outline = new Color(0.12f, 0.1f, 0.08f);
        // Body, overlapping head and a tail triangle form one silhouette, used twice: grown by
        // 0.05 for the dark rim, then as it is in white.
        float Body(Vector2 p) => Union(
            Union(Circle(p, new Vector2(0.44f, 0.6f), 0.27f), Circle(p, new Vector2(0.67f, 0.33f), 0.15f)),
            Polygon(p, [new(0.14f, 0.38f), new(0.3f, 0.5f), new(0.2f, 0.62f)]));
        painter.Fill(p => Body(p) - 0.05f, outline);
        painter.Fill(Body, White);
        // Comb, wattle and beak follow the white body, because they overlap the head and its rim
        // and would otherwise be partly covered. The eye comes last, in the rim's colour.
        painter.Fill(p => Union(Circle(p, new Vector2(0.64f, 0.17f), 0.06f), Circle(p, new Vector2(0.72f, 0.18f), 0.05f)), new Color(0.86f, 0.13f, 0.1f));
        painter.Fill(p => Circle(p, new Vector2(0.78f, 0.45f), 0.04f), new Color(0.86f, 0.13f, 0.1f));
        painter.Fill(p => Polygon(p, [new(0.8f, 0.3f), new(0.94f, 0.35f), new(0.8f, 0.4f)]), new Color(0.96f, 0.72f, 0.22f));
        painter.Fill(p => Circle(p, new Vector2(0.7f, 0.3f), 0.025f), outline);
    }
}
