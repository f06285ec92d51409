using System.Numerics;
using Cluckdown.Game.Weapons.Explosives;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// The grenade's shot: one grenade thrown from the right hand, a little above the aim, carrying the player's own speed.
/// It does not reload: the firing routine takes every throw from the owned grenades.
/// </summary>
public sealed class GrenadeThrow : WeaponFire
{
    /// <summary>Degrees above the aim a grenade leaves at, so it carries further than it would thrown flat.</summary>
    public const float Lob = 15f;

    /// <summary>The last grenade thrown.</summary>
    public GrenadeProjectile? LastThrown { get; private set; }

    protected override void Shoot()
    {
        var eye = Eye;
        var direction = Vector3.Normalize(Aim + eye.Up * MathF.Tan(Lob * MathF.PI / 180f));
        var from = eye.Position + Aim * 0.45f + eye.Right * 0.15f - eye.Up * 0.1f;
        var carried = Weapon.PlayerController.Walker.Velocity;
        LastThrown = GrenadeProjectile.Throw(Engine, from, Ballistics.Launch(direction, Profile.LaunchSpeed, carried), Weapon.PlayerController.Transform);
        LastThrown.fuse = Profile.Fuse;
    }
}
