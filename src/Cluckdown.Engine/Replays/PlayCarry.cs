using System.Numerics;
using Cluckdown.Engine.Input;

namespace Cluckdown.Engine.Replays;

/// <summary>
/// The gate between input and play as a frame leaves it for the next: what play saw (held, pressed and let go, the look and
/// the sticks, whether it had the input), the presses and sticks kept from it until let go, whether a menu held it back for
/// the next frame, the pointer's lock and the keyboard's hold that the game set, and the device last played with and the pad
/// that was there.
/// </summary>
public sealed record PlayCarry(
    IReadOnlyList<string> Held,
    IReadOnlyList<string> Pressed,
    IReadOnlyList<string> Released,
    IReadOnlyList<string> Kept,
    Vector2 Look,
    Vector2 MoveStick,
    Vector2 LookStick,
    PlayCarry.Flags State,
    InputDevice Device,
    string? PadInUse)
{
    [Flags]
    public enum Flags : byte
    {
        None = 0,
        HadInput = 1,
        HeldBack = 2,
        CursorLocked = 4,
        KeyboardHeld = 8,
        MoveStickKept = 16,
        LookStickKept = 32,
    }

    /// <summary>Every flag a carry can have: a byte with others is no carry's.</summary>
    public const Flags AllFlags = (Flags)63;

    internal static PlayCarry Of(InputState input)
    {
        var play = input.Actions.Frame;
        var (moveKept, lookKept) = input.Actions.SticksKept;
        var state = (play.PlayHasInput ? Flags.HadInput : 0) | (input.PlayHeldBack ? Flags.HeldBack : 0)
            | (input.CursorLocked ? Flags.CursorLocked : 0) | (input.KeyboardHeld ? Flags.KeyboardHeld : 0)
            | (moveKept ? Flags.MoveStickKept : 0) | (lookKept ? Flags.LookStickKept : 0);
        return new PlayCarry(
            Names(play.HeldSet), Names(play.PressedSet), Names(play.ReleasedSet), Names(input.Actions.KeptUntilReleased),
            play.Look, play.MoveStick, play.LookStick, state, input.LastDevice, input.PadInUse);
    }

    /// <exception cref="ReplayFileException">An action is named that this game does not have.</exception>
    internal void ApplyTo(InputState input)
    {
        var seen = new ActionFrame { Look = Look, MoveStick = MoveStick, LookStick = LookStick, PlayHasInput = Has(Flags.HadInput) };
        seen.HeldSet.UnionWith(Actions(input, Held));
        seen.PressedSet.UnionWith(Actions(input, Pressed));
        seen.ReleasedSet.UnionWith(Actions(input, Released));
        input.Actions.Carry(seen, Actions(input, Kept), Has(Flags.MoveStickKept), Has(Flags.LookStickKept));
        input.PlayHeldBack = Has(Flags.HeldBack);
        input.CursorLocked = Has(Flags.CursorLocked);
        input.KeyboardHeld = Has(Flags.KeyboardHeld);
        input.LastDevice = Device;
        input.PadInUse = PadInUse;
    }

    private bool Has(Flags flag) => (State & flag) != 0;

    // By name, so that the record does not follow the order a set happens to hold them in.
    private static string[] Names(IReadOnlyCollection<InputAction> actions) => [.. actions.Select(a => a.Name).Order(StringComparer.Ordinal)];

    private static IEnumerable<InputAction> Actions(InputState input, IReadOnlyList<string> names) =>
        names.Select(name => input.Actions.Find(name) ?? throw new ReplayFileException($"names an action this game does not have: '{name}'"));
}
