namespace Cluckdown.Engine.Replays;

/// <summary>
/// A recorded run: its header, then one record per frame (<see cref="FrameCount"/> of them, encoded in
/// <see cref="Frames"/>), and the check value of the game's state after the last frame.
/// </summary>
public sealed record Replay(ReplayHeader Header, int FrameCount, ReadOnlyMemory<byte> Frames, ulong FinalCheck);
