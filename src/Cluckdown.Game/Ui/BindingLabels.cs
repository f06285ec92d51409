using Cluckdown.Engine.Input;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Game.Ui;

/// <summary>
/// How a binding is shown to a player, short enough for a badge: "Esc", "Shift", "1", "LMB" for keys and mouse, and the
/// names printed on a pad for its buttons ("A", "LB", "RT", "Menu", "L3", "D↑"). Face buttons come with the colours
/// most pads give them, so the hint looks like the button it names.
/// </summary>
public static class BindingLabels
{
    private static readonly Color Green = Color.FromBytes(86, 170, 84);
    private static readonly Color Red = Color.FromBytes(208, 70, 58);
    private static readonly Color Blue = Color.FromBytes(64, 124, 214);

    public static string Short(InputBinding binding) => binding.Kind switch
    {
        InputBindingKind.PadButton => Pad((PadButton)binding.Code),
        InputBindingKind.MouseButton => (MouseButton)binding.Code switch { MouseButton.Left => "LMB", MouseButton.Right => "RMB", _ => "MMB" },
        InputBindingKind.Wheel => binding.Code > 0 ? "Wheel ↑" : "Wheel ↓",
        _ => Key((Key)binding.Code),
    };

    /// <summary>The binding in a list of them, a pad button marked as one so that the pad's A is not taken for the key.</summary>
    public static string InList(InputBinding binding) => binding.IsPad ? "Pad " + Short(binding) : Short(binding);

    /// <summary>The colour a pad paints the button, for a face button; null for the rest.</summary>
    public static Color? FaceColour(InputBinding binding) => !binding.IsPad ? null : (PadButton)binding.Code switch
    {
        PadButton.A => Green,
        PadButton.B => Red,
        PadButton.X => Blue,
        PadButton.Y => UiTheme.Accent,
        _ => null,
    };

    private static string Pad(PadButton button) => button switch
    {
        PadButton.LeftBumper => "LB",
        PadButton.RightBumper => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.Back => "View",
        PadButton.Start => "Menu",
        PadButton.LeftStick => "L3",
        PadButton.RightStick => "R3",
        PadButton.DPadUp => "D↑",
        PadButton.DPadDown => "D↓",
        PadButton.DPadLeft => "D←",
        PadButton.DPadRight => "D→",
        _ => button.ToString(),
    };

    private static string Key(Key key) => key switch
    {
        Engine.Input.Key.Escape => "Esc",
        Engine.Input.Key.LeftShift or Engine.Input.Key.RightShift => "Shift",
        Engine.Input.Key.LeftControl or Engine.Input.Key.RightControl => "Ctrl",
        Engine.Input.Key.LeftAlt or Engine.Input.Key.RightAlt => "Alt",
        Engine.Input.Key.Backspace => "Bksp",
        Engine.Input.Key.Delete => "Del",
        Engine.Input.Key.PageUp => "PgUp",
        Engine.Input.Key.PageDown => "PgDn",
        Engine.Input.Key.Up => "↑",
        Engine.Input.Key.Down => "↓",
        Engine.Input.Key.Left => "←",
        Engine.Input.Key.Right => "→",
        Engine.Input.Key.Backquote => "`",
        Engine.Input.Key.Minus => "-",
        Engine.Input.Key.Equal => "=",
        Engine.Input.Key.Comma => ",",
        Engine.Input.Key.Period => ".",
        Engine.Input.Key.Slash => "/",
        >= Engine.Input.Key.Digit0 and <= Engine.Input.Key.Digit9 => ((char)('0' + (key - Engine.Input.Key.Digit0))).ToString(),
        _ => key.ToString(),
    };
}
