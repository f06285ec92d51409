namespace Cluckdown.Engine.Replays;

/// <summary>
/// One change in a frame's record, stored as <c>code * 16 + kind</c>: the code is the key's number, the action's place in the
/// header's list, or the mouse button's. Downs and ups change what is held; the rest are the frame's own events.
/// </summary>
internal enum FrameChange : byte
{
    KeyDown,
    KeyUp,
    KeyPressed,
    KeyReleased,
    KeyRepeated,
    ActionDown,
    ActionUp,
    ActionPressed,
    ActionReleased,
    ButtonDown,
    ButtonUp,
    ButtonPressed,
    ButtonReleased,
}
