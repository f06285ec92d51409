namespace Cluckdown.Engine.Input;

/// <summary>What the player plays with: the keyboard and mouse together, or a gamepad.</summary>
public enum InputDevice
{
    KeyboardAndMouse,
    Gamepad,
}
