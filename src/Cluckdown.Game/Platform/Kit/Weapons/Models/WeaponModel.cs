using System.Numerics;
using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.Platform.Kit.Weapons.Models;

/// <summary>
/// A weapon as held: its mesh, hands included, built round the grip with the muzzle along +Z and up +Y, and the point its
/// shots, flash and smoke leave from.
/// </summary>
public sealed record WeaponModel(Mesh Mesh, Vector3 Muzzle);
