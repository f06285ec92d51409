namespace Cluckdown.Engine.Replays;

/// <summary>The second byte of a frame's record, when its first says there is one: which rarer parts follow, in this order.</summary>
[Flags]
internal enum MoreFlags : byte
{
    None = 0,

    /// <summary>The window changed: see <see cref="ReplayWindow"/>.</summary>
    Window = 1,

    /// <summary>A pad came or went: a byte, 1 for there, then its name, counted UTF-8.</summary>
    Pad = 2,

    /// <summary>The left stick moved: two floats.</summary>
    LeftStick = 4,

    /// <summary>The right stick moved: two floats.</summary>
    RightStick = 8,

    /// <summary>A trigger moved: the left's and the right's travel, two floats.</summary>
    Triggers = 16,
}
