/*
 * Paints a top-down farm picture into one square texture, on the first read of Picture, and
 * returns that same texture afterwards. Paint turns ground positions into picture fractions
 * through OnMap and fills distance shapes in order, so later shapes cover earlier ones: ground,
 * paths, paddock, buildings, trees, hens, then the north arrow.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;
using Cluckdown.Game.World.Map;
using static Cluckdown.Game.Ui.Shapes;

namespace Cluckdown.Game.FrontEnd;

/// <summary>The map panel's picture: the farm from above, drawn from the same layout the 3D farm is built from.</summary>
public static class FarmMapArt
{
    public const int Size = 384;

    /// <summary>Metres from the farm's centre to the map's edge.</summary>
    private const float Reach = 48f;

    private static readonly Lazy<Texture> Shared = new(Paint);

    /// <summary>The picture, painted once for the whole process: it never changes.</summary>
    public static Texture Picture => Shared.Value;

    /// <summary>
    /// Maps metres to fractions of the picture, flipping Y because picture Y grows downwards: (0,
    /// 0) gives (0.5, 0.5) and (48, 48) gives (1, 0), the top-right corner.
    /// </summary>
    private static Vector2 OnMap(Vector2 ground) => new(0.5f + ground.X / (2f * Reach), 0.5f - ground.Y / (2f * Reach));

    private static Texture Paint()
    {
        var painter = new IconPainter(Size);
        painter.Fill(p => Box(p, new Vector2(0.5f), new Vector2(0.49f), 0.04f), Color.FromBytes(112, 150, 70));
        foreach (var path in MapLayout.Paths)
        {
            for (var i = 0; i + 1 < path.Length; i++)
            {
                var (a, b) = (OnMap(path[i]), OnMap(path[i + 1]));
                // The larger of two distances is the overlap of both shapes, so a path running off
                // the map is cut at the board's edge.
                painter.Fill(p => MathF.Max(Segment(p, a, b, 0.022f), Box(p, new Vector2(0.5f), new Vector2(0.49f), 0.04f)), Color.FromBytes(190, 160, 110));
            }
        }

        var paddockMin = OnMap(MapLayout.PaddockMin);
        var paddockMax = OnMap(MapLayout.PaddockMax);
        var paddockCentre = (paddockMin + paddockMax) * 0.5f;
        // The Y flip puts the paddock's minimum below its maximum, so the difference is negative
        // in Y; Abs keeps the half size positive.
        var paddockHalf = Vector2.Abs(paddockMax - paddockMin) * 0.5f;
        painter.Fill(p => Box(p, paddockCentre, paddockHalf), Color.FromBytes(150, 176, 84));
        painter.Stroke(p => Box(p, paddockCentre, paddockHalf), 0.008f, Color.FromBytes(120, 80, 40));
        painter.Fill(p => Box(p, OnMap(MapLayout.BarnPosition), new Vector2(0.075f, 0.05f), 0.008f), Color.FromBytes(176, 48, 40));
        painter.Fill(p => Circle(p, OnMap(MapLayout.SiloPosition), 0.03f), Color.FromBytes(200, 204, 210));
        foreach (var tree in new Vector2[] { new(-30f, -20f), new(-34f, 30f), new(28f, 30f), new(34f, -14f), new(20f, -34f), new(-16f, 38f) })
            painter.Fill(p => Circle(p, OnMap(tree), 0.035f), Color.FromBytes(50, 96, 44));
        // A flock in the paddock, the missions' quarry.
        foreach (var hen in new Vector2[] { new(-4f, 2f), new(2f, 5f), new(5f, 0f), new(-1f, 7f) })
            painter.Fill(p => Circle(p, OnMap(hen), 0.012f), Color.White);
        // Given directly in picture fractions, not metres, so it stays in the top-right corner
        // whatever Reach is.
        var north = new Vector2(0.9f, 0.12f);
        painter.Fill(p => Polygon(p, [north + new Vector2(0f, -0.06f), north + new Vector2(0.03f, 0.04f), north + new Vector2(-0.03f, 0.04f)]), Color.White);
        return painter.Texture;
    }
}
