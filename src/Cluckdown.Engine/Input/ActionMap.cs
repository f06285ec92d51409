using System.Numerics;

namespace Cluckdown.Engine.Input;

/// <summary>
/// The one table of what each of the game's actions is bound to, per engine. The game defines its actions once;
/// a settings screen rebinds them or resets them to their defaults, and the bindings are kept in the preference
/// store (see <see cref="Save"/> and <see cref="Load"/>). An action is held while any of its bindings is, or while
/// a script or bot holds it through the frame (<see cref="InputFrame.PressAction"/>).
/// </summary>
/// <remarks>
/// It is also the one gate between every input source and play. At each snapshot it works out the frame's
/// <see cref="ActionFrame"/>: while something in front of play holds the input, play's actions and the look are kept from
/// it (what it held is let go), and a press begun then stays kept from play until it is released, so the click on a
/// menu's Resume button is never also a shot.
/// </remarks>
public sealed partial class ActionMap
{
    private readonly List<InputAction> _actions = [];
    private readonly Dictionary<InputAction, InputBinding[]> _bindings = [];
    private readonly Dictionary<string, InputAction> _byName = new(StringComparer.Ordinal);

    /// <summary>Actions of play held down while play did not have the input; play sees them again once they are let go.</summary>
    private readonly HashSet<InputAction> _keptUntilReleased = [];
    private StickGate _moveStick;
    private StickGate _lookStick;

    internal ActionMap()
    {
    }

    /// <summary>The frame's actions and look as play sees them, worked out at the frame's input snapshot.</summary>
    public ActionFrame Frame { get; } = new();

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

    /// <summary>
    /// True while any binding is held (keys and pad buttons not while the keyboard is captured) or a script holds the action,
    /// and play has the input or the action reaches menus.
    /// </summary>
    public bool IsHeld(InputAction action) => Known(action) && Frame.HeldSet.Contains(action);

    /// <summary>True in a frame in which any binding went down, even one let go again within the frame; kept from play as <see cref="IsHeld"/> is.</summary>
    public bool WasPressed(InputAction action) => Known(action) && Frame.PressedSet.Contains(action);

    /// <summary>True in a frame in which the action stopped being held as <see cref="IsHeld"/> tells it: let go, or kept from play by a menu.</summary>
    public bool WasReleased(InputAction action) => Known(action) && Frame.ReleasedSet.Contains(action);

    /// <summary>
    /// Whether the action went down in <paramref name="frame"/>, keys included whatever the capture: for a source
    /// in the input chain, such as the console, that reads the frame before the game does.
    /// </summary>
    public bool WasPressedIn(InputFrame frame, InputAction action) => Reports(frame, action, Edge.Pressed, keys: true);

    /// <summary>Whether the action is held in <paramref name="frame"/>, keys included whatever the capture; see <see cref="WasPressedIn(InputFrame, InputAction)"/>.</summary>
    public bool IsHeldIn(InputFrame frame, InputAction action) => Reports(frame, action, Edge.Held, keys: true);

    /// <summary>
    /// Works out the frame's actions from <paramref name="raw"/>, as the snapshot's last step: keys count only when
    /// <paramref name="keys"/>; play's actions and the look only when <paramref name="playHasInput"/>.
    /// </summary>
    internal void Resolve(InputFrame raw, bool playHasInput, bool keys)
    {
        var frame = Frame;
        frame.PressedSet.Clear();
        frame.ReleasedSet.Clear();
        foreach (var action in _actions)
        {
            var held = Reports(raw, action, Edge.Held, keys);
            var pressed = Reports(raw, action, Edge.Pressed, keys);
            var letGo = Reports(raw, action, Edge.Released, keys);
            var hadIt = frame.HeldSet.Contains(action);
            if (!action.ReachesMenus && !Gate(action, playHasInput, ref held, ref pressed))
                letGo = false;
            if (held)
                frame.HeldSet.Add(action);
            else
                frame.HeldSet.Remove(action);
            if (pressed)
                frame.PressedSet.Add(action);
            // Let go, kept back by a menu, or pressed and let go inside the frame (a wheel turn, a quick tap).
            if (!held && (hadIt || pressed || letGo))
                frame.ReleasedSet.Add(action);
        }

        frame.Look = playHasInput ? raw.MouseDelta : Vector2.Zero;
        frame.MoveStick = _moveStick.Pass(StickResponse.Move.Shape(raw.Pad.LeftStick), playHasInput);
        frame.LookStick = _lookStick.Pass(StickResponse.Look.Shape(raw.Pad.RightStick), playHasInput);
        frame.PlayHasInput = playHasInput;
    }

    /// <summary>The actions of play kept from it until they are let go.</summary>
    internal IReadOnlyCollection<InputAction> KeptUntilReleased => _keptUntilReleased;

    /// <summary>Puts the gate where another run's was: the frame play saw and the presses and sticks kept from it.</summary>
    internal void Carry(ActionFrame seen, IEnumerable<InputAction> kept, bool moveStickKept, bool lookStickKept)
    {
        Frame.Clear();
        Frame.HeldSet.UnionWith(seen.HeldSet);
        Frame.PressedSet.UnionWith(seen.PressedSet);
        Frame.ReleasedSet.UnionWith(seen.ReleasedSet);
        Frame.Look = seen.Look;
        Frame.MoveStick = seen.MoveStick;
        Frame.LookStick = seen.LookStick;
        Frame.PlayHasInput = seen.PlayHasInput;
        _keptUntilReleased.Clear();
        _keptUntilReleased.UnionWith(kept);
        (_moveStick.Kept, _lookStick.Kept) = (moveStickKept, lookStickKept);
    }

    /// <summary>Whether each stick is kept from play until it comes back to rest.</summary>
    internal (bool Move, bool Look) SticksKept => (_moveStick.Kept, _lookStick.Kept);

    /// <summary>What play holds now stays out of play until it is let go: a scene that starts owes nothing to a press begun before it.</summary>
    internal void KeepHeldUntilReleased()
    {
        _moveStick.Keep(Frame.MoveStick);
        _lookStick.Keep(Frame.LookStick);
        foreach (var action in Frame.HeldSet)
        {
            if (!action.ReachesMenus)
                _keptUntilReleased.Add(action);
        }
    }

    /// <summary>Keeps a press of play's from play while it lacks the input, and after, until it is let go; false when play had no part in the action.</summary>
    private bool Gate(InputAction action, bool playHasInput, ref bool held, ref bool pressed)
    {
        if (!playHasInput)
        {
            // Begun or still held under a menu: it belongs to the menu until it is let go.
            if (held || pressed)
                _keptUntilReleased.Add(action);
            held = pressed = false;
            return false;
        }

        if (!_keptUntilReleased.Contains(action))
            return true;
        // A fresh press, or the end of the one begun under the menu, gives the action back to play.
        if (pressed || !held)
        {
            _keptUntilReleased.Remove(action);
            return pressed;
        }

        held = false;
        return false;
    }

    private bool Known(InputAction action) => BindingsFor(action) is not null;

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
