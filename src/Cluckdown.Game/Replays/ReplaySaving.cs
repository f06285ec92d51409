namespace Cluckdown.Game.Replays;

/// <summary>How a save of a replay went: the name it was saved under, or why it was not.</summary>
public sealed record ReplaySaving(bool Saved, string Message);
