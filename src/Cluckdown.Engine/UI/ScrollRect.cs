using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.UI;

/// <summary>
/// Makes its object a viewport onto a larger <see cref="Content"/> (a child of it): the content is shown moved by
/// <see cref="ScrollPosition"/> and clipped to the viewport, and the pointer reaches none of it outside the viewport.
/// The mouse wheel over the viewport scrolls it, so does dragging the content or the scroll bar. The content is
/// as wide as the viewport (as its own preferred width when <see cref="Horizontal"/>) and as tall as its preferred
/// height, at least the viewport's: give it a layout group and it grows with its children.
/// </summary>
public sealed class ScrollRect : Component
{
    /// <summary>A thumb never gets shorter than this, in reference pixels, so it stays easy to grab.</summary>
    public const float MinimumThumbLength = 24f;

    private Vector2 _position;
    private bool _laidOut;

    public RectTransform? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Reference pixels scrolled by one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>Thickness of the scroll bars, drawn inside the viewport's right and bottom edges, in reference pixels.</summary>
    public float ScrollbarWidth { get; set; } = 10f;

    /// <summary>How far the content is scrolled, in reference pixels from its top left; kept within 0 and <see cref="MaxScroll"/> at each layout.</summary>
    public Vector2 ScrollPosition
    {
        get => _position;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
                return;
            _position = _laidOut ? Vector2.Clamp(value, Vector2.Zero, MaxScroll) : Vector2.Max(value, Vector2.Zero);
        }
    }

    /// <summary>The furthest the content can scroll on each axis as of the last layout; 0 on an axis that does not scroll.</summary>
    public Vector2 MaxScroll { get; private set; }

    /// <summary>The viewport in window pixels as of the last layout.</summary>
    public Rect ViewportRect { get; private set; }

    public bool HasVerticalBar => MaxScroll.Y > 0f;

    public bool HasHorizontalBar => MaxScroll.X > 0f;

    /// <summary>The vertical bar's track and thumb in window pixels (empty without a bar).</summary>
    public Rect VerticalTrack { get; private set; }

    public Rect VerticalThumb { get; private set; }

    public Rect HorizontalTrack { get; private set; }

    public Rect HorizontalThumb { get; private set; }

    public void ScrollBy(Vector2 delta) => ScrollPosition = _position + delta;

    /// <summary>Lays the content out inside the viewport <paramref name="viewport"/> (reference pixels) and works out the bars.</summary>
    internal void ArrangeContent(Rect viewport, float scale, ITextMeasure measure, int pass)
    {
        _laidOut = true;
        ViewportRect = viewport.Scaled(scale);
        if (Content is not { IsDestroyed: false } content || content.GameObject.Transform.Parent != GameObject.Transform || !content.GameObject.ActiveSelf)
        {
            MaxScroll = Vector2.Zero;
            _position = Vector2.Zero;
            VerticalTrack = VerticalThumb = HorizontalTrack = HorizontalThumb = default;
            return;
        }

        var width = Horizontal ? MathF.Max(viewport.Width, LayoutSizes.Preferred(content.GameObject, false, 0f, measure)) : viewport.Width;
        var height = Vertical ? MathF.Max(viewport.Height, LayoutSizes.Preferred(content.GameObject, true, width, measure)) : viewport.Height;
        MaxScroll = new Vector2(width - viewport.Width, height - viewport.Height);
        _position = Vector2.Clamp(_position, Vector2.Zero, MaxScroll);
        content.Drive(new Rect(viewport.X - _position.X, viewport.Y - _position.Y, width, height), pass);
        LayOutBars(viewport, new Vector2(width, height), scale);
    }

    /// <summary>Scrolls just enough to show <paramref name="rect"/> (window pixels), its top left first when it is larger than the viewport.</summary>
    internal void BringIntoView(Rect rect, float scale)
    {
        if (scale <= 0f)
            return;
        var view = ViewportRect;
        ScrollPosition = new Vector2(
            Reveal(_position.X, rect.X, rect.Right, view.X, view.Right, scale),
            Reveal(_position.Y, rect.Y, rect.Bottom, view.Y, view.Bottom, scale));
    }

    private void LayOutBars(Rect viewport, Vector2 contentSize, float scale)
    {
        var bar = ScrollbarWidth;
        VerticalTrack = VerticalThumb = HorizontalTrack = HorizontalThumb = default;
        if (HasVerticalBar)
        {
            var track = new Rect(viewport.Right - bar, viewport.Y, bar, viewport.Height - (HasHorizontalBar ? bar : 0f));
            var length = MathF.Min(track.Height, MathF.Max(MinimumThumbLength, track.Height * viewport.Height / contentSize.Y));
            var top = track.Y + (track.Height - length) * (_position.Y / MaxScroll.Y);
            VerticalTrack = track.Scaled(scale);
            VerticalThumb = new Rect(track.X, top, bar, length).Scaled(scale);
        }

        if (HasHorizontalBar)
        {
            var track = new Rect(viewport.X, viewport.Bottom - bar, viewport.Width - (HasVerticalBar ? bar : 0f), bar);
            var length = MathF.Min(track.Width, MathF.Max(MinimumThumbLength, track.Width * viewport.Width / contentSize.X));
            var left = track.X + (track.Width - length) * (_position.X / MaxScroll.X);
            HorizontalTrack = track.Scaled(scale);
            HorizontalThumb = new Rect(left, track.Y, length, bar).Scaled(scale);
        }
    }

    private static float Reveal(float position, float start, float end, float viewStart, float viewEnd, float scale)
    {
        if (start < viewStart)
            return position - (viewStart - start) / scale;
        if (end > viewEnd)
            return position + MathF.Min(end - viewEnd, start - viewStart) / scale;
        return position;
    }
}
