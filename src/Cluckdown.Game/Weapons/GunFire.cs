using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Weapons.Effects;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// A gun's shot: every pellet struck at once from the eye through the spread (<see cref="HitScan"/>), the flash at the
/// muzzle with its smoke, dust where pellets land on the ground or a wall, feathers where they strike a bird, and the
/// hit mark on the crosshair.
/// </summary>
public sealed class GunFire : WeaponFire
{
    private readonly PelletHit[] _pellets = new PelletHit[16];
    private int _lastCount;

    /// <summary>The flame at the muzzle: an emitter on the held gun, in its own space.</summary>
    public ParticleEmitter? MuzzleFlash { get; set; }

    /// <summary>The pellets of the last shot.</summary>
    public ReadOnlySpan<PelletHit> LastShot => _pellets.AsSpan(0, _lastCount);

    protected override void Shoot()
    {
        var eye = Eye.Position;
        _lastCount = HitScan.Fire(Physics, Random, Profile, eye, Aim, CurrentSpread(), Weapon.PlayerController.Transform, _pellets);
        var effects = CombatEffects.In(Engine);
        if (MuzzleFlash is not null)
        {
            MuzzleFlash.Emit(5);
            effects.MuzzleSmoke(MuzzleFlash.Transform.Position, Aim);
        }

        var marker = Weapon.Manager.GetComponent<HitMarker>();
        var feathers = Profile.Pellets > 1 ? 3 : 8;
        for (var i = 0; i < _lastCount; i++)
        {
            var pellet = _pellets[i];
            if (pellet.Collider is null)
                continue;
            if (pellet.Reached == HitTarget.Receiver)
                effects.FeatherBurst(pellet.Point, pellet.Direction, feathers);
            else
                effects.Impact(pellet.Point, pellet.Normal);
            marker?.Show(pellet.Reached);
        }
    }
}
