/*
 * Names the mouse buttons; declaration order sets their values, Left 0 to Middle 2.
 */
namespace Cluckdown.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
