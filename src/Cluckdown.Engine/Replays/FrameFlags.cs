namespace Cluckdown.Engine.Replays;

/// <summary>The first byte of a frame's record: which parts follow it, in this order. A quiet frame is this byte alone.</summary>
[Flags]
internal enum FrameFlags : byte
{
    None = 0,

    /// <summary>The frame's real time differs from the frame before's: a float.</summary>
    Delta = 1,

    /// <summary>Look motion: two floats.</summary>
    Look = 2,

    /// <summary>The pointer moved: its position, two floats.</summary>
    Pointer = 4,

    /// <summary>The wheel turned: a float.</summary>
    Wheel = 8,

    /// <summary>Keys, buttons or actions went down, up, or repeated: a count, then one number each.</summary>
    Changes = 16,

    /// <summary>Text was typed: its UTF-8 bytes, counted.</summary>
    Text = 32,

    /// <summary>The window or the gamepad changed: a byte of <see cref="MoreFlags"/> follows, saying which.</summary>
    More = 64,

    /// <summary>A check value of the game's state follows, as the frame's input was taken: eight bytes.</summary>
    Check = 128,
}
