using System.Numerics;

namespace Cluckdown.Engine.Input;

/// <summary>
/// One frame of input as the action map hands it to the game: which actions are held, went down and went up, how far the
/// look moved and where the pad's sticks stand, whatever produced them (keys, buttons, the wheel, a pad, a bot, a script). It is worked out once, at the
/// frame's input snapshot, and it is what play sees: while a menu, a panel, an ad card or the console holds the input,
/// the actions of play and the look are kept from it (see <see cref="InputAction.ReachesMenus"/> for the ones that are not).
/// </summary>
public sealed class ActionFrame
{
    internal HashSet<InputAction> HeldSet { get; } = [];

    internal HashSet<InputAction> PressedSet { get; } = [];

    internal HashSet<InputAction> ReleasedSet { get; } = [];

    /// <summary>The actions held at the end of the frame.</summary>
    public IReadOnlySet<InputAction> Held => HeldSet;

    /// <summary>The actions that went down in the frame, even ones let go again within it.</summary>
    public IReadOnlySet<InputAction> Pressed => PressedSet;

    /// <summary>The actions that went up in the frame and are no longer held.</summary>
    public IReadOnlySet<InputAction> Released => ReleasedSet;

    /// <summary>The view's motion asked for in the frame, in mouse pixels; zero while play does not have the input.</summary>
    public Vector2 Look { get; internal set; }

    /// <summary>The pad's left stick past its dead zone, for walking (X right, Y forward, length at most 1); zero while play does not have the input.</summary>
    public Vector2 MoveStick { get; internal set; }

    /// <summary>The pad's right stick past its dead zone and along the look's curve (X right, Y up); zero while play does not have the input.</summary>
    public Vector2 LookStick { get; internal set; }

    /// <summary>Whether play had the input in the frame: nothing in front of it held it.</summary>
    public bool PlayHasInput { get; internal set; }

    internal void Clear()
    {
        HeldSet.Clear();
        PressedSet.Clear();
        ReleasedSet.Clear();
        Look = MoveStick = LookStick = Vector2.Zero;
    }
}
