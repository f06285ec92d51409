using System.Diagnostics.CodeAnalysis;

namespace Cluckdown.Engine.Input;

/// <summary>
/// One key, mouse button, wheel direction or gamepad button an action listens to. Its <see cref="Name"/> is how it is stored
/// and shown: the key's name ("Space", "LeftShift", "Digit1"), "MouseLeft", "MouseRight", "MouseMiddle", "WheelUp",
/// "WheelDown", or "Pad" and the pad button's name ("PadA", "PadRightTrigger", "PadDPadUp").
/// </summary>
public readonly record struct InputBinding
{
    private static readonly Dictionary<string, InputBinding> ByName = BuildNames();

    private InputBinding(InputBindingKind kind, int code)
    {
        Kind = kind;
        Code = code;
    }

    public InputBindingKind Kind { get; }

    /// <summary>The <see cref="Input.Key"/>, <see cref="Input.MouseButton"/> or <see cref="Input.PadButton"/> value; for the wheel +1 up, -1 down.</summary>
    public int Code { get; }

    /// <summary>What every gamepad button's name starts with.</summary>
    public const string PadPrefix = "Pad";

    public static InputBinding WheelUp { get; } = new(InputBindingKind.Wheel, 1);

    public static InputBinding WheelDown { get; } = new(InputBindingKind.Wheel, -1);

    public string Name => Kind switch
    {
        InputBindingKind.Key => ((Key)Code).ToString(),
        InputBindingKind.MouseButton => "Mouse" + (MouseButton)Code,
        InputBindingKind.PadButton => PadPrefix + (PadButton)Code,
        _ => Code > 0 ? "WheelUp" : "WheelDown",
    };

    public static InputBinding Of(Key key) =>
        key == Input.Key.None || !Enum.IsDefined(key) ? throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key.") : new(InputBindingKind.Key, (int)key);

    public static InputBinding Of(MouseButton button) =>
        Enum.IsDefined(button) ? new(InputBindingKind.MouseButton, (int)button) : throw new ArgumentOutOfRangeException(nameof(button), button, "Not a mouse button.");

    public static InputBinding Of(PadButton button) =>
        Enum.IsDefined(button) ? new(InputBindingKind.PadButton, (int)button) : throw new ArgumentOutOfRangeException(nameof(button), button, "Not a pad button.");

    /// <summary>Whether it is one of a gamepad's buttons rather than the keyboard's or the mouse's.</summary>
    public bool IsPad => Kind == InputBindingKind.PadButton;

    /// <summary>Reads a binding by its name, ignoring case; false for anything that names no key or button.</summary>
    public static bool TryParse(string? name, [NotNullWhen(true)] out InputBinding? binding)
    {
        binding = null;
        if (name is null || !ByName.TryGetValue(name, out var found))
            return false;
        binding = found;
        return true;
    }

    public override string ToString() => Name;

    private static Dictionary<string, InputBinding> BuildNames()
    {
        var names = new Dictionary<string, InputBinding>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Input.Key.None))
            Add(Of(key));
        foreach (var button in Enum.GetValues<MouseButton>())
            Add(Of(button));
        foreach (var button in Enum.GetValues<PadButton>())
            Add(Of(button));
        // Not WheelUp and WheelDown: this runs before the statics below it are set.
        Add(new InputBinding(InputBindingKind.Wheel, 1));
        Add(new InputBinding(InputBindingKind.Wheel, -1));
        return names;

        void Add(InputBinding binding) => names.Add(binding.Name, binding);
    }
}
