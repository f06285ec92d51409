using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.UI;

/// <summary>
/// The root of a UI: its objects are laid out on a 1280x720 reference canvas and drawn over the 3D view.
/// Scaling rule: one uniform scale, the smaller of width/1280 and height/720, and the canvas grows in the
/// other direction to cover the whole window. Everything placed inside 1280x720 therefore stays on screen
/// at any window shape, while elements anchored to an edge or stretched to the full canvas follow the window's
/// real edges (a wide window gets more room at the sides, never a cropped menu).
/// Canvases draw by <see cref="SortOrder"/>, then in creation order; a later canvas is drawn on top and gets the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;

    public const float ReferenceHeight = 720f;

    /// <summary>Higher draws later, on top of lower orders.</summary>
    public int SortOrder { get; set; }

    /// <summary>Reference pixels to window pixels for a window of that size.</summary>
    public static float ScaleFor(float windowWidth, float windowHeight)
    {
        if (windowWidth <= 0f || windowHeight <= 0f)
            return 1f;
        return MathF.Min(windowWidth / ReferenceWidth, windowHeight / ReferenceHeight);
    }

    /// <summary>The canvas's own rectangle in reference pixels: at least 1280x720, covering the window.</summary>
    public static Rect ReferenceRectFor(float windowWidth, float windowHeight)
    {
        var scale = ScaleFor(windowWidth, windowHeight);
        return new Rect(0f, 0f, MathF.Max(windowWidth, 0f) / scale, MathF.Max(windowHeight, 0f) / scale);
    }

    protected override void OnEnable() => Engine.UI.Register(this);

    protected override void OnDisable() => Engine.UI.Unregister(this);
}
