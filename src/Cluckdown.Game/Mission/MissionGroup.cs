namespace Cluckdown.Game.Mission;

/// <summary>One row of the mission table: the enemy group released, its time limit in seconds, the kills needed, and the missions that use it.</summary>
public sealed record MissionGroup(int Index, float TimeLimit, int KillTarget, IReadOnlyList<int> Missions);
