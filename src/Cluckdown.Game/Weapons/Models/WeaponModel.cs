using System.Numerics;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.Weapons.Models;

/// <summary>
/// A weapon as held: its mesh, with the hands unless it was built to lie on the ground, built round the grip with the muzzle along +Z and up +Y; the point its
/// shots, flash and smoke leave from; the point aiming brings onto the middle of the view; and how it is carried at the
/// hip, in the eye's space (metres right, up and ahead; degrees of pitch, yaw and roll).
/// </summary>
public sealed record WeaponModel(Mesh Mesh, Vector3 Muzzle, Vector3 Sight, Vector3 Hold, Vector3 HoldTurn = default);
