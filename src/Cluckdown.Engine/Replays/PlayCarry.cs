using System.Numerics;
using Cluckdown.Engine.Input;

namespace Cluckdown.Engine.Replays;

/// <summary>
/// The gate between input and play as a frame leaves it for the next: what play saw (held, pressed and let go, the look,
/// whether it had the input), the presses kept from it until let go, whether a menu held it back for the next frame, and
/// the pointer's lock and the keyboard's hold that the game set.
/// </summary>
public sealed record PlayCarry(
    IReadOnlyList<string> Held,
    IReadOnlyList<string> Pressed,
    IReadOnlyList<string> Released,
    IReadOnlyList<string> Kept,
    Vector2 Look,
    bool HadInput,
    bool HeldBack,
    bool CursorLocked,
    bool KeyboardHeld)
{
    internal static PlayCarry Of(InputState input)
    {
        var play = input.Actions.Frame;
        return new PlayCarry(
            Names(play.HeldSet), Names(play.PressedSet), Names(play.ReleasedSet), Names(input.Actions.KeptUntilReleased),
            play.Look, play.PlayHasInput, input.PlayHeldBack, input.CursorLocked, input.KeyboardHeld);
    }

    /// <exception cref="ReplayFileException">An action is named that this game does not have.</exception>
    internal void ApplyTo(InputState input)
    {
        var seen = new ActionFrame { Look = Look, PlayHasInput = HadInput };
        seen.HeldSet.UnionWith(Actions(input, Held));
        seen.PressedSet.UnionWith(Actions(input, Pressed));
        seen.ReleasedSet.UnionWith(Actions(input, Released));
        input.Actions.Carry(seen, Actions(input, Kept));
        input.PlayHeldBack = HeldBack;
        input.CursorLocked = CursorLocked;
        input.KeyboardHeld = KeyboardHeld;
    }

    // By name, so that the record does not follow the order a set happens to hold them in.
    private static string[] Names(IReadOnlyCollection<InputAction> actions) => [.. actions.Select(a => a.Name).Order(StringComparer.Ordinal)];

    private static IEnumerable<InputAction> Actions(InputState input, IReadOnlyList<string> names) =>
        names.Select(name => input.Actions.Find(name) ?? throw new ReplayFileException($"names an action this game does not have: '{name}'"));
}
