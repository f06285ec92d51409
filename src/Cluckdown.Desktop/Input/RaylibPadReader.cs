using System.Numerics;
using Cluckdown.Engine.Input;
using Raylib_cs;

namespace Cluckdown.Desktop.Input;

/// <summary>Raylib's gamepads, mapped by its controller database to the common layout.</summary>
internal sealed class RaylibPadReader : IPadReader
{
    private static readonly GamepadButton[] Buttons = BuildButtons();

    public int Slots => 4;

    public bool IsAvailable(int slot) => Raylib.IsGamepadAvailable(slot);

    public string Name(int slot) => Raylib.GetGamepadName_(slot) is { Length: > 0 } name ? name : "Gamepad";

    public bool IsDown(int slot, PadButton button) => Raylib.IsGamepadButtonDown(slot, Buttons[(int)button]);

    // Raylib's sticks read down as positive.
    public Vector2 Stick(int slot, PadStick stick) => stick == PadStick.Left
        ? new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY))
        : new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightY));

    // A released trigger reads -1 and a pulled one 1, but some pads read 0 until their first report: only the pulled half
    // counts, so a pad just plugged in never fires on its own.
    public float Trigger(int slot, PadStick side) =>
        Math.Clamp(Raylib.GetGamepadAxisMovement(slot, side == PadStick.Left ? GamepadAxis.LeftTrigger : GamepadAxis.RightTrigger), 0f, 1f);

    private static GamepadButton[] BuildButtons()
    {
        var map = new GamepadButton[Enum.GetValues<PadButton>().Length];
        map[(int)PadButton.A] = GamepadButton.RightFaceDown;
        map[(int)PadButton.B] = GamepadButton.RightFaceRight;
        map[(int)PadButton.X] = GamepadButton.RightFaceLeft;
        map[(int)PadButton.Y] = GamepadButton.RightFaceUp;
        map[(int)PadButton.LeftBumper] = GamepadButton.LeftTrigger1;
        map[(int)PadButton.RightBumper] = GamepadButton.RightTrigger1;
        map[(int)PadButton.LeftTrigger] = GamepadButton.LeftTrigger2;
        map[(int)PadButton.RightTrigger] = GamepadButton.RightTrigger2;
        map[(int)PadButton.Back] = GamepadButton.MiddleLeft;
        map[(int)PadButton.Start] = GamepadButton.MiddleRight;
        map[(int)PadButton.LeftStick] = GamepadButton.LeftThumb;
        map[(int)PadButton.RightStick] = GamepadButton.RightThumb;
        map[(int)PadButton.DPadUp] = GamepadButton.LeftFaceUp;
        map[(int)PadButton.DPadDown] = GamepadButton.LeftFaceDown;
        map[(int)PadButton.DPadLeft] = GamepadButton.LeftFaceLeft;
        map[(int)PadButton.DPadRight] = GamepadButton.LeftFaceRight;
        return map;
    }
}
