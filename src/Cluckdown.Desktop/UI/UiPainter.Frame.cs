using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Raylib_cs;
using Rect = Cluckdown.Engine.UI.Rect;

namespace Cluckdown.Desktop.UI;

public sealed partial class UiPainter
{
    private const float FocusRingWidth = 3f;

    private const float FocusRingGap = 3f;

    private readonly List<(ScrollRect View, Rect Clip)> _scrolls = [];
    private Rect _clip = Rect.Everything;

    /// <summary>Limits drawing to <paramref name="clip"/> (window pixels); scissor changes flush raylib's batch, so only real changes are made.</summary>
    private void ClipTo(Rect clip)
    {
        if (clip == _clip)
            return;
        _clip = clip;
        if (clip == Rect.Everything)
        {
            Raylib.EndScissorMode();
            return;
        }

        // Edges round outward so partly covered pixels stay drawable: 10.4 to 20.2 becomes 10 to
        // 21. Taking the maximum with left and top keeps the size from going negative: a clip from
        // -20 to -5 gives a width of 0.
        var left = (int)MathF.Floor(MathF.Max(0f, clip.X));
        var top = (int)MathF.Floor(MathF.Max(0f, clip.Y));
        var right = (int)MathF.Ceiling(MathF.Max(left, clip.Right));
        var bottom = (int)MathF.Ceiling(MathF.Max(top, clip.Bottom));
        Raylib.BeginScissorMode(left, top, right - left, bottom - top);
    }

    /// <summary>
    /// Draws the bars of the scroll views whose content ends before <paramref name="next"/> (all of them when null): the
    /// elements come in drawing order, each one's children right after it, so a view's content ends at the first element
    /// that is not inside it.
    /// </summary>
    private void DrawBarsBefore(UIElement? next)
    {
        for (var i = _scrolls.Count - 1; i >= 0; i--)
        {
            var (scroll, clip) = _scrolls[i];
            if (next is { } element && element.Canvas == scroll.GameObject.GetComponentInParent<Canvas>() && IsInside(element.GameObject, scroll.GameObject))
                break;
            ClipTo(clip);
            DrawBars(scroll);
            _scrolls.RemoveAt(i);
        }
    }

    private static bool IsInside(GameObject gameObject, GameObject ancestor)
    {
        for (var t = gameObject.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
                return true;
        }

        return false;
    }

    /// <summary>What goes over a canvas's own drawing: the ring of the focused control.</summary>
    private void FinishCanvas(UISystem ui, Canvas canvas)
    {
        var elements = ui.Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element.Canvas != canvas)
                continue;
            if (ui.FocusRingVisible && ui.FocusedControl is { } focused && focused.GameObject == element.GameObject)
            {
                ClipTo(element.Clip);
                DrawFocusRing(element.Rect, ui.Scale);
            }
        }

        ClipTo(Rect.Everything);
    }

    private static void DrawBars(ScrollRect scroll)
    {
        if (scroll.HasVerticalBar)
            DrawBar(scroll.VerticalTrack, scroll.VerticalThumb);
        if (scroll.HasHorizontalBar)
            DrawBar(scroll.HorizontalTrack, scroll.HorizontalThumb);
    }

    private static void DrawBar(Rect track, Rect thumb)
    {
        // Half the track's thickness gives rounded ends: a track 8 pixels wide gets a radius of 4,
        // and the thumb shares it.
        var radius = MathF.Min(track.Width, track.Height) * 0.5f;
        DrawPanel(track, UiPalette.ScrollTrack, radius);
        DrawPanel(thumb, UiPalette.ScrollThumb, radius);
    }

    private static void DrawFocusRing(Rect rect, float scale)
    {
        var gap = FocusRingGap * scale;
        var ring = new Rect(rect.X - gap, rect.Y - gap, rect.Width + 2f * gap, rect.Height + 2f * gap);
        var shortSide = MathF.Min(ring.Width, ring.Height);
        var roundness = shortSide > 0f ? Math.Clamp(10f * scale * 2f / shortSide, 0f, 1f) : 0f;
        var width = MathF.Max(2f, FocusRingWidth * scale);
        // A dark edge round the gold one: the ring shows on a light panel and beside a gold button as well as on the dark ones.
        var edge = MathF.Max(1f, scale);
        var outer = new Rect(ring.X - edge, ring.Y - edge, ring.Width + 2f * edge, ring.Height + 2f * edge);
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(outer), roundness, 8, width + 2f * edge, UiPalette.FocusRingEdge);
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(ring), roundness, 8, width, UiPalette.FocusRing);
    }
}
