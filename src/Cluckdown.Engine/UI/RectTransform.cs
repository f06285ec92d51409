using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.UI;

/// <summary>
/// Where a UI object sits inside its parent's rectangle. All lengths are reference pixels of the 1280x720 canvas;
/// the origin is the top left and y grows downwards, like window pixels.
/// The anchors pick a point or a band of the parent (0..1 of its width and height); <see cref="SizeDelta"/> is
/// added to the band's size and <see cref="AnchoredPosition"/> moves the <see cref="Pivot"/> away from its anchored spot.
/// An object under a canvas without a RectTransform fills its parent. Inside a layout group or as a scroll view's
/// content, the group or view places it instead, and only <see cref="SizeDelta"/> may count, as its own size.
/// </summary>
public sealed class RectTransform : Component
{
    private int _drivenPass = -1;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle (0..1 of its own size) that <see cref="AnchoredPosition"/> places.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle in window pixels as of the last layout (each frame's pointer step and each draw).</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Whether a layout group or scroll view placed this object in the layout pass <paramref name="pass"/>.</summary>
    internal bool IsDriven(int pass) => _drivenPass == pass;

    /// <summary>The rectangle a layout group or scroll view gave this object, in its parent's units.</summary>
    internal Rect DrivenRect { get; private set; }

    internal void Drive(Rect rect, int pass)
    {
        DrivenRect = rect;
        _drivenPass = pass;
    }

    /// <summary>This object's rectangle inside <paramref name="parent"/>, in the parent's units.</summary>
    public Rect ComputeRect(Rect parent)
    {
        var bandMin = parent.Position + AnchorMin * parent.Size;
        var bandMax = parent.Position + AnchorMax * parent.Size;
        var size = bandMax - bandMin + SizeDelta;
        var pivotPoint = bandMin + (bandMax - bandMin) * Pivot + AnchoredPosition;
        var topLeft = pivotPoint - size * Pivot;
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>Fills the parent's rectangle exactly.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }
}
