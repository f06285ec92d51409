using System.Numerics;
using Cluckdown.Engine.Input;
using Cluckdown.Game.Player;

namespace Cluckdown.Game.Bot;

/// <summary>
/// The bot's hands on a gamepad instead of the keys: the actions its fingers hold become the pad's buttons they are bound to,
/// the move actions a push of the left stick, an action on a trigger a full pull of it, and the look a push of the right
/// stick. An action with no pad button (a weapon's number) is pressed as itself. It takes up the pad another source
/// reports, or reports as a pad named <see cref="Name"/>, every frame, playing or not, so the pad stays plugged in.
/// </summary>
public sealed class BotThumbs(ActionMap actions)
{
    public const string Name = "Bot pad";

    private readonly Dictionary<InputAction, PadButton?> _buttons = [];

    /// <summary>Where the right stick is pushed this frame, X right and Y up, each -1 to 1.</summary>
    public Vector2 LookStick { get; set; }

    /// <summary>The pad button the action is pressed with, or null to press the action itself.</summary>
    public PadButton? ButtonOf(InputAction action)
    {
        if (_buttons.TryGetValue(action, out var found))
            return found;
        found = actions.BindingsOf(action).Where(b => b.IsPad).Select(b => (PadButton?)(PadButton)b.Code).FirstOrDefault();
        _buttons[action] = found;
        return found;
    }

    /// <summary>Whether the action is done with the left stick rather than a button.</summary>
    public static bool IsMove(InputAction action) =>
        action == GameActions.MoveForward || action == GameActions.MoveBack || action == GameActions.MoveLeft || action == GameActions.MoveRight;

    public void Press(InputFrame frame, InputAction action)
    {
        if (IsMove(action))
            return;
        if (ButtonOf(action) is { } button)
        {
            if (button is not (PadButton.LeftTrigger or PadButton.RightTrigger))
                frame.Pad.Press(button);
        }
        else
        {
            frame.PressAction(action);
        }
    }

    public void Release(InputFrame frame, InputAction action)
    {
        if (IsMove(action))
            return;
        if (ButtonOf(action) is { } button)
        {
            if (button is not (PadButton.LeftTrigger or PadButton.RightTrigger))
                frame.Pad.Release(button);
        }
        else
        {
            frame.ReleaseAction(action);
        }
    }

    /// <summary>The frame's sticks and triggers, from the actions held down once this frame's presses and releases are made.</summary>
    public void Report(InputFrame frame, IReadOnlySet<InputAction> down)
    {
        var pad = frame.Pad;
        // A pad already in the player's hands is the one the bot picks up; else it brings its own.
        if (!pad.Connected)
        {
            pad.Connected = true;
            pad.Name = Name;
        }

        var move = new Vector2(Axis(down, GameActions.MoveRight, GameActions.MoveLeft), Axis(down, GameActions.MoveForward, GameActions.MoveBack));
        pad.LeftStick += move.LengthSquared() > 1f ? Vector2.Normalize(move) : move;
        pad.RightStick += LookStick;
        foreach (var action in down)
        {
            var button = ButtonOf(action);
            if (button == PadButton.LeftTrigger)
                pad.LeftTrigger = 1f;
            else if (button == PadButton.RightTrigger)
                pad.RightTrigger = 1f;
        }

        LookStick = Vector2.Zero;
    }

    private static float Axis(IReadOnlySet<InputAction> down, InputAction positive, InputAction negative) =>
        (down.Contains(positive) ? 1f : 0f) - (down.Contains(negative) ? 1f : 0f);
}
