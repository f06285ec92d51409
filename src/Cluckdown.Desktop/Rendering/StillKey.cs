namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// Which buffer a still renderer goes into: its square of the ground, the way it goes coarse far off and is left out when
/// small, and, for an area too full for one buffer, which of its buffers.
/// </summary>
internal readonly record struct StillKey(int Column, int Row, float FarDistance, float DetailHeight, int Part);
