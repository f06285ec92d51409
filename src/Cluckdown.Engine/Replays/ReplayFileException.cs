namespace Cluckdown.Engine.Replays;

/// <summary>A replay file that cannot be read; the message says why, to follow "the file ...".</summary>
public sealed class ReplayFileException(string reason) : Exception(reason);
