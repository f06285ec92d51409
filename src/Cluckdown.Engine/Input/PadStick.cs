namespace Cluckdown.Engine.Input;

/// <summary>One of a gamepad's two sticks.</summary>
public enum PadStick
{
    Left,
    Right,
}
