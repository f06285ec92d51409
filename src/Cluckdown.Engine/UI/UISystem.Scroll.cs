using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.UI;

public sealed partial class UISystem
{
    /// <summary>How far (reference pixels) a press on a scroll view's content moves before it drags instead of clicking.</summary>
    public const float DragThreshold = 8f;

    private ScrollRect? _dragScroll;
    private ScrollDrag _drag;
    private Vector2 _dragOrigin;
    private Vector2 _dragStart;
    private float _thumbGrab;

    /// <summary>The innermost scroll view that can scroll at <paramref name="point"/> (window pixels) and is not covered there, or null.</summary>
    public ScrollRect? ScrollViewAt(Vector2 point)
    {
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            var element = _elements[i];
            var scroll = element.GameObject.GetComponent<ScrollRect>() is { Enabled: true } own ? own : null;
            if (!element.Shows(point) || (scroll is null && !IsRaycastTarget(element.GameObject)))
                continue;
            for (var t = element.GameObject.Transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<ScrollRect>() is { Enabled: true } found && found.MaxScroll != Vector2.Zero && found.ViewportRect.Contains(point))
                    return found;
            }

            return null;
        }

        return null;
    }

    private void ScrollWheel(Vector2 point, float notches)
    {
        if (notches == 0f || OpenDropdown is not null || ScrollViewAt(point) is not { } scroll)
            return;
        // The wheel turned up (positive) shows what lies above; a view that only scrolls sideways takes it sideways.
        var step = -notches * scroll.WheelStep;
        scroll.ScrollBy(scroll.MaxScroll.Y > 0f ? new Vector2(0f, step) : new Vector2(step, 0f));
    }

    /// <summary>Starts a scroll bar drag or a possible content drag; true when the press went to a scroll bar and nothing else.</summary>
    private bool BeginScrollDrag(Vector2 point)
    {
        _dragScroll = ScrollViewAt(point);
        _drag = ScrollDrag.None;
        if (_dragScroll is not { } scroll)
            return false;
        _dragOrigin = point;
        _dragStart = scroll.ScrollPosition;
        if (scroll.HasVerticalBar && scroll.VerticalTrack.Contains(point))
        {
            _drag = ScrollDrag.VerticalBar;
            _thumbGrab = scroll.VerticalThumb.Contains(point) ? point.Y - scroll.VerticalThumb.Y : scroll.VerticalThumb.Height * 0.5f;
            DragBar(point);
            return true;
        }

        if (scroll.HasHorizontalBar && scroll.HorizontalTrack.Contains(point))
        {
            _drag = ScrollDrag.HorizontalBar;
            _thumbGrab = scroll.HorizontalThumb.Contains(point) ? point.X - scroll.HorizontalThumb.X : scroll.HorizontalThumb.Width * 0.5f;
            DragBar(point);
            return true;
        }

        _drag = ScrollDrag.Pending;
        return false;
    }

    private void ContinueScrollDrag(Vector2 point)
    {
        if (_dragScroll is not { IsActiveAndEnabled: true } scroll)
        {
            EndScrollDrag();
            return;
        }

        if (_drag == ScrollDrag.Pending)
        {
            // A slider keeps its own drag; anything else pressed gives way to the scroll and will not be clicked.
            if (Vector2.Distance(point, _dragOrigin) < DragThreshold * Scale || _pressed is Slider)
                return;
            _drag = ScrollDrag.Content;
            SetPressed(null);
        }

        if (_drag == ScrollDrag.Content)
        {
            var moved = (point - _dragOrigin) / Scale;
            var axes = new Vector2(scroll.Horizontal ? 1f : 0f, scroll.Vertical ? 1f : 0f);
            scroll.ScrollPosition = _dragStart - moved * axes;
        }
        else
        {
            DragBar(point);
        }
    }

    private void EndScrollDrag()
    {
        _dragScroll = null;
        _drag = ScrollDrag.None;
    }

    private void DragBar(Vector2 point)
    {
        if (_dragScroll is not { } scroll)
            return;
        if (_drag == ScrollDrag.VerticalBar)
        {
            var travel = scroll.VerticalTrack.Height - scroll.VerticalThumb.Height;
            var share = travel > 0f ? (point.Y - _thumbGrab - scroll.VerticalTrack.Y) / travel : 0f;
            scroll.ScrollPosition = scroll.ScrollPosition with { Y = Math.Clamp(share, 0f, 1f) * scroll.MaxScroll.Y };
        }
        else if (_drag == ScrollDrag.HorizontalBar)
        {
            var travel = scroll.HorizontalTrack.Width - scroll.HorizontalThumb.Width;
            var share = travel > 0f ? (point.X - _thumbGrab - scroll.HorizontalTrack.X) / travel : 0f;
            scroll.ScrollPosition = scroll.ScrollPosition with { X = Math.Clamp(share, 0f, 1f) * scroll.MaxScroll.X };
        }
    }

    /// <summary>Scrolls every scroll view around <paramref name="gameObject"/> so that its element is in view.</summary>
    private void BringIntoView(GameObject gameObject)
    {
        if (!TryGetElement(gameObject, out var element))
            return;
        for (var t = gameObject.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollRect>() is { Enabled: true } scroll)
                scroll.BringIntoView(element.Rect, Scale);
        }
    }
}
