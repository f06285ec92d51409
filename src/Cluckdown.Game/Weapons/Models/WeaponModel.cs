using System.Numerics;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.Weapons.Models;

/// <summary>
/// A weapon as held: its mesh, with the hands unless it was built to lie on the ground, built round the grip with the muzzle along +Z and up +Y; the point its
/// shots, flash and smoke leave from; the point aiming brings to the middle of the view (just under it, by default, so the
/// crosshair stays in sight); and how it is carried at the hip, in the eye's space (metres right, up and ahead; degrees of
/// pitch, yaw and roll). A weapon held aimed other than straight and centred says where its sight goes
/// (<paramref name="AimPoint"/>, in the eye's space) and how it is turned (<paramref name="AimTurn"/>).
/// </summary>
public sealed record WeaponModel(Mesh Mesh, Vector3 Muzzle, Vector3 Sight, Vector3 Hold, Vector3 HoldTurn = default, Vector3? AimPoint = null, Vector3 AimTurn = default);
