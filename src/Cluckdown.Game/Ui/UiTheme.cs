using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>The one look every screen shares: a dusk-blue farmhouse palette with corn-yellow accents, rounded panels, four text sizes.</summary>
/// <remarks>
/// Ui/: this theme and the game's widgets over the engine's UI (UiNode, UiPanel, UiLabel, UiButton, UiToggle, UiSlider, UiDropdown, UiScrollList, UiCard), and the
/// icons (IconSet, IconArt, MenuArt, painted by IconPainter from Shapes).
/// </remarks>
public static class UiTheme
{
    public const float TitleSize = 52f;
    public const float HeadingSize = 32f;
    public const float BodySize = 24f;
    public const float SmallSize = 18f;

    /// <summary>No text is drawn shorter than this many window pixels, however small the window (800x600 upward).</summary>
    public const float MinimumTextPixels = 12f;

    /// <summary>Corner radius of panels and buttons, in reference pixels.</summary>
    public const float Radius = 12f;

    /// <summary>Gap between neighbouring items and the room inside a panel's edge.</summary>
    public const float Gap = 12f;

    public const float PanelPadding = 18f;

    public static readonly Color Backdrop = Color.FromBytes(20, 27, 38);
    public static readonly Color Panel = Color.FromBytes(36, 47, 64, 245);
    public static readonly Color PanelRaised = Color.FromBytes(54, 68, 90);
    public static readonly Color Field = Color.FromBytes(24, 31, 43);
    public static readonly Color Accent = Color.FromBytes(244, 188, 58);
    public static readonly Color Positive = Color.FromBytes(96, 178, 92);
    public static readonly Color Danger = Color.FromBytes(214, 72, 60);
    public static readonly Color Text = Color.FromBytes(242, 244, 248);
    public static readonly Color TextMuted = Color.FromBytes(172, 182, 198);
    public static readonly Color TextOnAccent = Color.FromBytes(38, 28, 8);
    public static readonly Color Gold = Color.FromBytes(255, 200, 48);

    /// <summary>
    /// State tints over a button's own colour: a little below full at rest so the pointer can brighten it, darker
    /// when held, grey and half clear when it cannot be used.
    /// </summary>
    public static ColorBlock ButtonStates { get; } = new(
        new Color(0.82f, 0.82f, 0.82f),
        Color.White,
        new Color(0.7f, 0.7f, 0.7f),
        new Color(0.55f, 0.55f, 0.6f, 0.55f));

    public static float SizeOf(TextStyle style) => style switch
    {
        TextStyle.Title => TitleSize,
        TextStyle.Heading => HeadingSize,
        TextStyle.Small => SmallSize,
        _ => BodySize,
    };
}
