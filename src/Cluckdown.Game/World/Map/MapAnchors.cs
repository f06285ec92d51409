using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// The objects and places a mission scene hooks into the map.
/// </summary>
/// <param name="Starts">The 25 mission starts, "Start 00" to "Start 24", active and untagged: element i of <c>spawnLocations</c>.</param>
/// <param name="Markers">More starts for mission names outside the table, active and tagged "SpawnPoint".</param>
/// <param name="EnemyGroups">The 15 enemy groups of <c>EnemySpawner</c>, element i for group i, every one inactive until a mission picks it.</param>
/// <param name="ChickenSpawnPoints">Open ground spread over the whole play area, each point on the ground and reachable from every start.</param>
/// <param name="RoamAreas">Named stretches of open ground where chickens may wander.</param>
public sealed record MapAnchors(
    IReadOnlyList<GameObject> Starts,
    IReadOnlyList<GameObject> Markers,
    IReadOnlyList<EnemyGroupArea> EnemyGroups,
    IReadOnlyList<Vector3> ChickenSpawnPoints,
    IReadOnlyList<RoamArea> RoamAreas)
{
    /// <summary>The tag the start markers carry.</summary>
    public const string SpawnPointTag = "SpawnPoint";
}
