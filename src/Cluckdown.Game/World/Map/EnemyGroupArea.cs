using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// One enemy group: its object, standing in the middle of its <paramref name="Area"/> on the ground, and the points on open
/// ground inside the area where its chickens are let loose.
/// </summary>
public sealed record EnemyGroupArea(GameObject Group, RoamArea Area, IReadOnlyList<Vector3> SpawnPoints)
{
    public Vector3 Position => Group.Transform.Position;
}
