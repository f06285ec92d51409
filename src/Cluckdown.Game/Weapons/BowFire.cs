using Cluckdown.Game.Weapons.Projectiles;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// The bow's shot: an arrow loosed from the eye along the aim (within the bow's small spread), flying its own arc and
/// sticking in what it strikes (<see cref="ArrowObject"/>). The next arrow is nocked by itself.
/// </summary>
public sealed class BowFire : WeaponFire
{
    /// <summary>The last arrow loosed.</summary>
    public ArrowObject? LastArrow { get; private set; }

    protected override void Shoot()
    {
        // The arrow keeps none of the player's own speed: at forty-five metres a second a sideways step would only make
        // it land off the crosshair for no reason a player could see.
        var direction = Spread.Pellet(Aim, CurrentSpread(), Random);
        LastArrow = ArrowObject.Shoot(Engine, Eye.Position, direction * Profile.LaunchSpeed, Weapon.PlayerController.Transform);
        LastArrow.damage = Profile.Damage;
        LastArrow.Hit += reached => Weapon.Manager?.GetComponent<HitMarker>()?.Show(reached);
    }
}
