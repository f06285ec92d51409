/*
 * Holds fixed RGBA colours, alpha last from 0 (clear) to 255 (opaque), which UiPainter reads while
 * drawing; nothing here changes with a control's state, so state tints are applied by the painter.
 */
using Raylib_cs;

namespace Cluckdown.Desktop.UI;

/// <summary>Colours of the parts a control draws itself (a control's own image, when it has one, replaces its panel).</summary>
internal static class UiPalette
{
    /// <summary>
    /// Backs a button or dropdown only when it has no enabled image, after tinting by the control's
    /// state colour.
    /// </summary>
    public static readonly Color Panel = new(58, 66, 82, 255);
    public static readonly Color Field = new(22, 25, 32, 255);
    public static readonly Color Border = new(120, 132, 150, 255);
    public static readonly Color Accent = new(242, 184, 48, 255);
    public static readonly Color Track = new(18, 20, 26, 255);
    public static readonly Color Handle = new(236, 238, 242, 255);
    public static readonly Color Text = new(240, 242, 246, 255);
    public static readonly Color ListBackground = new(34, 38, 48, 250);
    public static readonly Color ListHover = new(78, 90, 112, 255);
    public static readonly Color OverlayButton = new(60, 64, 74, 220);
    public static readonly Color OverlayButtonHover = new(84, 90, 104, 235);
    public static readonly Color OverlayButtonPressed = new(40, 42, 50, 235);
    public static readonly Color OverlayField = new(18, 20, 24, 220);
    public static readonly Color Shadow = new(0, 0, 0, 160);
    public static readonly Color OverlayBackdrop = new(16, 20, 28, 150);
    /// <summary>
    /// Bars are drawn over the scrolled content, so the low alpha, 70 of 255 or about 27%, keeps
    /// that content visible.
    /// </summary>
    public static readonly Color ScrollTrack = new(0, 0, 0, 70);
    public static readonly Color ScrollThumb = new(220, 224, 232, 190);
    public static readonly Color FocusRing = new(255, 214, 92, 255);
    /// <summary>
    /// Drawn before FocusRing with a wider stroke, 5 against 3 pixels at scale 1, so the gold lands
    /// on top.
    /// </summary>
    public static readonly Color FocusRingEdge = new(20, 27, 38, 230);
}
