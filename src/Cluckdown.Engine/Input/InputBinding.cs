using System.Diagnostics.CodeAnalysis;

namespace Cluckdown.Engine.Input;

/// <summary>
/// One key, mouse button or wheel direction an action listens to. Its <see cref="Name"/> is how it is stored and
/// shown: the key's name ("Space", "LeftShift", "Digit1"), "MouseLeft", "MouseRight", "MouseMiddle", "WheelUp" or "WheelDown".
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

    /// <summary>The <see cref="Input.Key"/> or <see cref="Input.MouseButton"/> value; for the wheel +1 up, -1 down.</summary>
    public int Code { get; }

    public static InputBinding WheelUp { get; } = new(InputBindingKind.Wheel, 1);

    public static InputBinding WheelDown { get; } = new(InputBindingKind.Wheel, -1);

    public string Name => Kind switch
    {
        InputBindingKind.Key => ((Key)Code).ToString(),
        InputBindingKind.MouseButton => "Mouse" + (MouseButton)Code,
        _ => Code > 0 ? "WheelUp" : "WheelDown",
    };

    public static InputBinding Of(Key key) =>
        key == Input.Key.None || !Enum.IsDefined(key) ? throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key.") : new(InputBindingKind.Key, (int)key);

    public static InputBinding Of(MouseButton button) =>
        Enum.IsDefined(button) ? new(InputBindingKind.MouseButton, (int)button) : throw new ArgumentOutOfRangeException(nameof(button), button, "Not a mouse button.");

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
        // Not WheelUp and WheelDown: this runs before the statics below it are set.
        Add(new InputBinding(InputBindingKind.Wheel, 1));
        Add(new InputBinding(InputBindingKind.Wheel, -1));
        return names;

        void Add(InputBinding binding) => names.Add(binding.Name, binding);
    }
}
