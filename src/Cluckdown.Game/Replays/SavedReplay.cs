namespace Cluckdown.Game.Replays;

/// <summary>A replay on the shelf: how the list names it (the mission, the outcome, when) and the file it is in.</summary>
public sealed record SavedReplay(string Title, string File);
