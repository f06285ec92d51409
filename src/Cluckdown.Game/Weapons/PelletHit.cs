using System.Numerics;
using Cluckdown.Engine.Physics;

namespace Cluckdown.Game.Weapons;

/// <summary>Where one pellet of a shot went: what it struck (none when it flew out of range) and what its hit reached.</summary>
public readonly record struct PelletHit(Vector3 Direction, Collider? Collider, Vector3 Point, Vector3 Normal, HitTarget Reached);
