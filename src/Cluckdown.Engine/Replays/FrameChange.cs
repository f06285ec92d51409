namespace Cluckdown.Engine.Replays;

/// <summary>
/// One change in a frame's record, stored as <c>code * 16 + kind</c>: the code is the key's number, the action's place in the
/// header's list, the mouse button's or the pad button's. Downs and ups change what is held; the rest are the frame's own
/// events. A pad button is read each frame rather than queued, so its down is its press and its up its release; a tap is
/// both within one frame.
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
    PadDown,
    PadUp,
    PadTapped,
}
