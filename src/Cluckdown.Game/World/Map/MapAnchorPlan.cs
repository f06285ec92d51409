using System.Numerics;

namespace Cluckdown.Game.World.Map;

/// <summary>Where the map's anchors stand, worked out once with the map's plan; each scene makes its own anchor objects there.</summary>
/// <param name="Starts">The mission starts, on the ground, in the order of <see cref="MapPlaces.Starts"/>.</param>
/// <param name="Markers">The tagged spare starts, on the ground.</param>
/// <param name="Groups">Each enemy group's area, the middle of it on the ground, and its points on open ground.</param>
/// <param name="ChickenSpawnPoints">Open ground spread over the whole play area.</param>
/// <param name="RoamAreas">Named stretches of open ground where chickens may wander.</param>
internal sealed record MapAnchorPlan(
    IReadOnlyList<Vector3> Starts,
    IReadOnlyList<Vector3> Markers,
    IReadOnlyList<(RoamArea Area, Vector3 Centre, IReadOnlyList<Vector3> Points)> Groups,
    IReadOnlyList<Vector3> ChickenSpawnPoints,
    IReadOnlyList<RoamArea> RoamAreas);
