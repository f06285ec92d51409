using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Mission;

/// <summary>
/// The HUD's compass strip under the clock: the points of the compass sliding past as the view turns, and, while no
/// chicken the mission counts is in sight, a hen on the strip where the nearest one is with how far off it is, or a
/// chevron at the strip's end that way when it is further round than the strip shows.
/// </summary>
public sealed record Compass(
    Image Strip, IReadOnlyList<(RectTransform Rect, Graphic Graphic, float Bearing)> Points, Image Marker, Text Distance, Image Left, Image Right)
{
    public const float Width = 420f;
    public const float Height = 32f;

    /// <summary>Degrees either side of the view's heading the strip shows.</summary>
    public const float Span = 75f;

    private static readonly (string Name, float Bearing)[] PointsOfTheCompass =
        [("N", 0f), ("NE", 45f), ("E", 90f), ("SE", 135f), ("S", 180f), ("SW", 225f), ("W", 270f), ("NW", 315f)];

    /// <summary>Builds the strip pinned under the top of <paramref name="edges"/>, its readout on it.</summary>
    public static Compass Build(Transform edges, IconSet icons, float top)
    {
        var strip = UiPanel.Create(edges, "Compass", new Vector2(Width, Height), UiTheme.Panel with { A = 0.6f }).Pinned(new Vector2(0.5f, 0f), new Vector2(0f, top));
        strip.RaycastTarget = false;
        var centre = UiPanel.Create(strip.Transform, "Heading", new Vector2(2f, 10f), UiTheme.Accent).Pinned(new Vector2(0.5f, 0f), Vector2.Zero);
        centre.RaycastTarget = false;
        var points = new List<(RectTransform, Graphic, float)>();
        foreach (var (name, bearing) in PointsOfTheCompass)
        {
            var label = UiLabel.Create(strip.Transform, name, TextStyle.Small, name == "N" ? UiTheme.Accent : UiTheme.Text, TextAnchor.MiddleCenter);
            label.Bold = name.Length == 1;
            label.WordWrap = false;
            var rect = label.GetComponent<RectTransform>()!;
            rect.SizeDelta = new Vector2(40f, Height);
            points.Add((rect, label, bearing));
        }

        var marker = UiNode.Create(strip.Transform, "FlockMarker", new Vector2(30f, 30f)).Picture(icons.Get(Icon.Chicken), preserveAspect: true);
        var distance = UiLabel.Create(strip.Transform, string.Empty, TextStyle.Small, UiTheme.Gold, TextAnchor.UpperCenter);
        distance.GameObject.Name = "FlockDistance";
        distance.Bold = true;
        distance.WordWrap = false;
        distance.GetComponent<RectTransform>()!.SizeDelta = new Vector2(80f, 24f);
        var left = UiNode.Create(strip.Transform, "FlockLeft", new Vector2(26f, 26f)).Picture(icons.Get(Icon.PointLeft));
        left.Color = UiTheme.Gold;
        left.GetComponent<RectTransform>()!.Pinned(new Vector2(0f, 0.5f), new Vector2(-30f, 0f));
        var right = UiNode.Create(strip.Transform, "FlockRight", new Vector2(26f, 26f)).Picture(icons.Get(Icon.PointRight));
        right.Color = UiTheme.Gold;
        right.GetComponent<RectTransform>()!.Pinned(new Vector2(1f, 0.5f), new Vector2(30f, 0f));
        return new Compass(strip, points, marker, distance, left, right);
    }

    /// <summary>The strip's x of a bearing <paramref name="turn"/> degrees right of the heading, from the strip's middle.</summary>
    public static float Across(float turn) => turn / Span * (Width / 2f);
}
