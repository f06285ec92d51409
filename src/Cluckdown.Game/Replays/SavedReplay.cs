namespace Cluckdown.Game.Replays;

/// <summary>
/// A replay on the shelf: how the list names it (the mission, the outcome, when), the file it is in, and whether this
/// build can play it (a replay plays only in the build that recorded it).
/// </summary>
public sealed record SavedReplay(string Title, string File, bool Playable = true);
