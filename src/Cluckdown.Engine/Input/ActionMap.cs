namespace Cluckdown.Engine.Input;

/// <summary>
/// The one table of what each of the game's actions is bound to, per engine. The game defines its actions once;
/// a settings screen rebinds them or resets them to their defaults, and the bindings are kept in the preference
/// store (see <see cref="Save"/> and <see cref="Load"/>). An action is held while any of its bindings is, or while
/// a script or bot holds it through the frame (<see cref="InputFrame.PressAction"/>).
/// </summary>
public sealed partial class ActionMap
{
    private readonly InputState _input;
    private readonly List<InputAction> _actions = [];
    private readonly Dictionary<InputAction, InputBinding[]> _bindings = [];
    private readonly Dictionary<string, InputAction> _byName = new(StringComparer.Ordinal);

    internal ActionMap(InputState input) => _input = input;

    /// <summary>Every defined action, in the order it was defined.</summary>
    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>Adds actions, each bound to its defaults. Names must be new.</summary>
    public void Define(IEnumerable<InputAction> actions)
    {
        foreach (var action in actions)
        {
            if (!_byName.TryAdd(action.Name, action))
                throw new ArgumentException($"An action named '{action.Name}' is already defined.", nameof(actions));
            _actions.Add(action);
            _bindings[action] = [.. action.Defaults];
        }
    }

    /// <summary>The defined action with exactly this name, or null.</summary>
    public InputAction? Find(string name) => _byName.GetValueOrDefault(name);

    public IReadOnlyList<InputBinding> BindingsOf(InputAction action) => BindingsFor(action);

    /// <summary>Replaces what the action is bound to; no bindings at all leaves it to scripts and bots.</summary>
    public void Rebind(InputAction action, IEnumerable<InputBinding> bindings)
    {
        BindingsFor(action);
        _bindings[action] = [.. bindings.Distinct()];
    }

    public void ResetToDefaults()
    {
        foreach (var action in _actions)
            _bindings[action] = [.. action.Defaults];
    }

    /// <summary>True while any binding is held (keys and pad buttons not while the keyboard is captured) or a script holds the action.</summary>
    public bool IsHeld(InputAction action) => Reports(_input.Frame, action, Edge.Held, !_input.KeyboardCaptured);

    /// <summary>True in a frame in which any binding went down, even one let go again within the frame.</summary>
    public bool WasPressed(InputAction action) => Reports(_input.Frame, action, Edge.Pressed, !_input.KeyboardCaptured);

    /// <summary>True in a frame in which a binding went up and nothing holds the action any more.</summary>
    public bool WasReleased(InputAction action) => !IsHeld(action) && Reports(_input.Frame, action, Edge.Released, !_input.KeyboardCaptured);

    /// <summary>
    /// Whether the action went down in <paramref name="frame"/>, keys included whatever the capture: for a source
    /// in the input chain, such as the console, that reads the frame before the game does.
    /// </summary>
    public bool WasPressedIn(InputFrame frame, InputAction action) => Reports(frame, action, Edge.Pressed, keys: true);

    /// <summary>Whether the action is held in <paramref name="frame"/>, keys included whatever the capture; see <see cref="WasPressedIn(InputFrame, InputAction)"/>.</summary>
    public bool IsHeldIn(InputFrame frame, InputAction action) => Reports(frame, action, Edge.Held, keys: true);

    private bool Reports(InputFrame frame, InputAction action, Edge edge, bool keys)
    {
        var driven = edge switch { Edge.Held => frame.ActionsHeld, Edge.Pressed => frame.ActionsPressed, _ => frame.ActionsReleased };
        if (driven.Contains(action))
            return true;
        foreach (var binding in BindingsFor(action))
        {
            if (Reports(frame, binding, edge, keys))
                return true;
        }

        return false;
    }

    private static bool Reports(InputFrame frame, InputBinding binding, Edge edge, bool keys) => binding.Kind switch
    {
        InputBindingKind.Key => keys && (edge switch { Edge.Held => frame.Held, Edge.Pressed => frame.Pressed, _ => frame.Released }).Contains((Key)binding.Code),
        InputBindingKind.MouseButton => (edge switch { Edge.Held => frame.MouseHeld, Edge.Pressed => frame.MousePressed, _ => frame.MouseReleased })[binding.Code],
        // The pad's buttons stand in for keys in the menus, so they are hidden with the keys while something holds them.
        InputBindingKind.PadButton => keys && (edge switch { Edge.Held => frame.Pad.Held, Edge.Pressed => frame.Pad.Pressed, _ => frame.Pad.Released })[binding.Code],
        // A wheel turn is over within its frame: pressed and released, never held.
        _ => edge != Edge.Held && (binding.Code > 0 ? frame.Wheel > 0f : frame.Wheel < 0f),
    };

    private InputBinding[] BindingsFor(InputAction action) =>
        _bindings.TryGetValue(action, out var bindings)
            ? bindings
            : throw new InvalidOperationException($"The action '{action.Name}' is not defined in this engine's action map.");

    private enum Edge
    {
        Held,
        Pressed,
        Released,
    }
}
