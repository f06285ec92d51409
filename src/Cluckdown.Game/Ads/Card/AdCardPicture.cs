/*
 * Draws the still picture on an ad card from a table of coloured boxes, with no image file. Build
 * walks the table once, while the card is being built, and passes each row to Box, which creates
 * one UI image under the given parent. Nothing is kept or updated afterwards, so the same picture
 * serves each kind of card. Box also stands alone: the card view makes its progress track and bar
 * with it.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Ads.Card;

/// <summary>The card's picture, drawn from boxes: a farm at noon, a hen in the sights. Later entries are drawn on top.</summary>
internal static class AdCardPicture
{
    /// <summary>
    /// The shapes' coordinates assume this area, but Build does not apply it: the caller sizes the
    /// parent node with it. In the 760-wide panel, a 680-wide picture placed at x 40 leaves 40 on
    /// both sides.
    /// </summary>
    public static readonly Vector2 Size = new(680f, 260f);

    /// <summary>
    /// Static fields initialise in textual order, so these colours must stay above Shapes; a colour
    /// declared below it would be copied into the table while still at its default value.
    /// </summary>
    private static readonly Color Sky = Color.FromBytes(132, 196, 236);
    private static readonly Color Sun = Color.FromBytes(255, 214, 92);
    private static readonly Color Grass = Color.FromBytes(92, 168, 72);
    private static readonly Color FarGrass = Color.FromBytes(120, 186, 90);
    private static readonly Color Wood = Color.FromBytes(146, 98, 58);
    private static readonly Color Barn = Color.FromBytes(178, 46, 40);
    private static readonly Color Roof = Color.FromBytes(110, 34, 32);
    private static readonly Color Trim = Color.FromBytes(246, 240, 226);
    private static readonly Color Feathers = Color.FromBytes(250, 248, 242);
    private static readonly Color Wing = Color.FromBytes(222, 216, 204);
    private static readonly Color Comb = Color.FromBytes(222, 40, 48);
    private static readonly Color Beak = Color.FromBytes(246, 160, 40);
    private static readonly Color Ink = Color.FromBytes(24, 24, 28);
    private static readonly Color Sights = Color.FromBytes(236, 44, 44);

    /// <summary>
    /// X and Y give a box's top-left corner, with Y growing downwards. Order matters where boxes
    /// overlap: the inset repaints the door in the barn's colour, leaving a 6-wide trim frame (112
    /// to 118 on the left, 158 to 164 on the right). The sights centre near (512, 167), the middle
    /// of the body, so moving the hen means moving them too.
    /// </summary>
    private static readonly (string Name, float X, float Y, float W, float H, Color Color, float Radius)[] Shapes =
    [
        ("Sky", 0, 0, 680, 260, Sky, 0),
        ("Sun", 28, 14, 64, 64, Sun, 32),
        ("Cloud left", 250, 40, 96, 30, Feathers, 15),
        ("Cloud left top", 276, 24, 50, 34, Feathers, 17),
        ("Cloud right", 420, 66, 80, 26, Feathers, 13),
        ("Far field", 0, 172, 680, 30, FarGrass, 0),
        ("Field", 0, 196, 680, 64, Grass, 0),
        ("Barn roof", 54, 88, 168, 34, Roof, 6),
        ("Barn", 66, 116, 144, 90, Barn, 0),
        ("Barn door", 112, 146, 52, 60, Trim, 0),
        ("Barn door inset", 118, 152, 40, 54, Barn, 0),
        ("Rail top", 240, 170, 190, 8, Wood, 0),
        ("Rail low", 240, 190, 190, 8, Wood, 0),
        ("Post 1", 246, 160, 10, 50, Wood, 2),
        ("Post 2", 306, 160, 10, 50, Wood, 2),
        ("Post 3", 366, 160, 10, 50, Wood, 2),
        ("Post 4", 420, 160, 10, 50, Wood, 2),
        ("Leg back", 484, 196, 8, 34, Beak, 0),
        ("Leg front", 514, 196, 8, 34, Beak, 0),
        ("Foot back", 476, 226, 24, 6, Beak, 3),
        ("Foot front", 506, 226, 24, 6, Beak, 3),
        ("Tail", 438, 110, 46, 56, Feathers, 20),
        ("Body", 452, 124, 118, 84, Feathers, 42),
        ("Wing", 474, 146, 62, 40, Wing, 20),
        ("Comb back", 548, 62, 18, 22, Comb, 9),
        ("Comb front", 562, 58, 18, 24, Comb, 9),
        ("Head", 540, 74, 54, 54, Feathers, 27),
        ("Beak", 590, 94, 22, 12, Beak, 5),
        ("Wattle", 584, 108, 10, 16, Comb, 5),
        ("Eye", 570, 88, 9, 9, Ink, 4.5f),
        ("Sights left", 460, 164, 34, 5, Sights, 0),
        ("Sights right", 530, 164, 34, 5, Sights, 0),
        ("Sights top", 510, 118, 5, 34, Sights, 0),
        ("Sights bottom", 510, 182, 5, 34, Sights, 0),
        ("Sights dot", 508, 162, 9, 9, Sights, 4.5f),
    ];

    public static void Build(Transform parent)
    {
        foreach (var (name, x, y, w, h, color, radius) in Shapes)
            Box(parent, name, new Vector2(x, y), new Vector2(w, h), color, radius);
    }

    /// <summary>A filled box the pointer goes through; a corner radius of half the shorter side makes a circle.</summary>
    internal static Image Box(Transform parent, string name, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var image = UiNode.Create(parent, name, size).At(position).GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        // A radius of 0 leaves the image's shape as it was created, which suits the square-edged
        // boxes.
        if (cornerRadius > 0f)
        {
            image.Shape = ImageShape.RoundedRectangle;
            image.CornerRadius = cornerRadius;
        }

        // Returned for callers that go on changing the box; the card view widens the progress bar
        // through its rect transform.
        return image;
    }
}
