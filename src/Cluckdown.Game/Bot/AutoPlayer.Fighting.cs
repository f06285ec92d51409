using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Bot;

// Choosing a bird, aiming at it and firing: the settle between shots, bursts with automatic guns, a grenade into a flock.
public sealed partial class AutoPlayer
{
    /// <summary>Seconds a semi-automatic waits after a shot for its spread and the view's climb to settle.</summary>
    private const float Settle = 0.45f;

    private const float BurstSeconds = 0.35f;
    private const float BurstRest = 0.3f;

    private Sighting? _target;
    private double _lastShot = double.NegativeInfinity;
    private double _burstUntil = double.NegativeInfinity;
    private double _nextReload = double.NegativeInfinity;
    private double _nextGrenade = double.NegativeInfinity;
    private double _holdGroundUntil = double.NegativeInfinity;

    private void ForgetFight()
    {
        _target = null;
        _lastShot = double.NegativeInfinity;
        _burstUntil = double.NegativeInfinity;
    }

    private void Fight(FPSPlayer player, Transform view, double now)
    {
        var eye = view.Position;
        var at = Flat(player.Transform.Position);
        _target = ChooseTarget(at);
        var weapons = _weapons;
        var weapon = weapons?.CurrentWeaponBehavior;
        var profile = weapon is null ? null : ProfileOf(weapon.weaponNumber);
        if (_target is null)
        {
            // Nothing seen or heard: top up the magazine while it is quiet.
            if (weapon is not null && WeaponFiring.CanReload(weapon) && !weapon.isReloading && now >= _nextReload)
            {
                _fingers.Tap(GameActions.Reload);
                _nextReload = now + 1.0;
            }

            Wander(player, at, now);
            return;
        }

        var bird = _target;
        var distance = Vector2.Distance(at, Flat(bird.LastSeen));
        if (weapons is not null)
            ChooseWeapon(weapons, weapon, distance, now);
        if (profile is null || weapon is null || !bird.Visible)
        {
            Approach(at, Flat(bird.LastSeen), now, dash: false);
            FaceWay(at);
            return;
        }

        // A flock bunched at a throw's distance is worth a grenade before walking in on it.
        if (TryGrenade(eye, bird, distance, now))
            return;
        var reach = Reach(profile);
        if (distance > reach)
        {
            Approach(at, Flat(bird.BodyPoint), now, dash: profile.Kind == WeaponKind.Melee);
            if (distance > reach + 6f)
                FaceWay(at);
            else
                AimAt(eye, bird, profile, distance);
            return;
        }

        // A rooster at the heels: step back while fighting it.
        if (bird.Charging && distance < 2.5f && profile.Kind != WeaponKind.Melee)
            MoveToward(at, at + (at - Flat(bird.BodyPoint)), sprint: false);
        AimAt(eye, bird, profile, distance);
        Shoot(weapon, profile, eye, bird, distance, now);
    }

    /// <summary>The bird to deal with: a rooster running at the player first, else the nearest in sight, else the nearest last seen or heard.</summary>
    private Sighting? ChooseTarget(Vector2 at)
    {
        Sighting? best = null;
        var bestScore = float.MaxValue;
        var birds = _sight.Birds;
        for (var i = 0; i < birds.Count; i++)
        {
            var bird = birds[i];
            if (!bird.Alive)
                continue;
            var score = Vector2.Distance(at, Flat(bird.LastSeen));
            if (!bird.Visible)
                score += 40f;
            if (bird.Charging && bird.Visible)
                score -= 30f;
            // Keep to the bird in hand rather than swapping between two of a distance.
            if (bird == _target)
                score -= 3f;
            if (score < bestScore)
            {
                bestScore = score;
                best = bird;
            }
        }

        return best;
    }

    private static float Reach(WeaponProfile profile) => profile.Kind switch
    {
        WeaponKind.Melee => 1.1f,
        WeaponKind.Bow => 12f,
        _ => profile.Number switch
        {
            3 => 11f,
            4 => 20f,
            5 => 40f,
            7 => 60f,
            _ => 8f,
        },
    };

    private void AimAt(Vector3 eye, Sighting bird, WeaponProfile profile, float distance)
    {
        // The head when the gun is steady enough at this distance to hit it, else the body.
        var head = bird.HeadPoint;
        var point = AimsForHead(bird, profile, distance) ? head!.Value : bird.BodyPoint;
        var speed = profile.Kind == WeaponKind.Bow ? profile.LaunchSpeed : float.PositiveInfinity;
        var lead = Aiming.Lead(eye, point, bird.Velocity * 0.8f, speed, delay: 0.05f);
        Aim(eye, lead);
        if (profile.Kind == WeaponKind.Bow)
        {
            var line = lead - eye;
            var across = new Vector2(line.X, line.Z).Length();
            if (Aiming.Elevation(across, line.Y, profile.LaunchSpeed, -engine.Physics.Gravity.Y) is { } lift)
                _wantedPitch = lift;
        }
    }

    private void Shoot(WeaponBehavior weapon, WeaponProfile profile, Vector3 eye, Sighting bird, float distance, double now)
    {
        if (weapon.isReloading)
            return;
        if (profile.Kind != WeaponKind.Melee)
            _fingers.Hold(GameActions.Aim);
        var off = AimError();
        var radius = profile.Kind == WeaponKind.Melee ? 0.6f : AimsForHead(bird, profile, distance) ? 0.06f : 0.12f;
        var tolerance = MathF.Max(Aiming.Tolerance(radius, MathF.Max(distance, 0.5f)), 0.2f);
        if (profile.Automatic)
        {
            if (off < tolerance * 2f && now < _burstUntil)
                _fingers.Hold(GameActions.Fire);
            else if (off < tolerance * 1.5f && now >= _burstUntil + BurstRest)
            {
                _burstUntil = now + BurstSeconds;
                _fingers.Hold(GameActions.Fire);
            }

            return;
        }

        var wait = MathF.Max(profile.FireInterval, profile.Kind == WeaponKind.Melee ? 0f : Settle);
        if (off < tolerance && now - _lastShot >= wait)
        {
            _fingers.Tap(GameActions.Fire);
            _lastShot = now;
        }
    }

    /// <summary>
    /// The head, three times a hit, when the gun is steady enough at this distance to find it: single shots close in, where
    /// the pistol's aimed cone is about as wide as a hen's head.
    /// </summary>
    private static bool AimsForHead(Sighting bird, WeaponProfile profile, float distance) =>
        bird.HeadPoint is not null && profile.Pellets == 1 && profile.Kind is WeaponKind.Gun or WeaponKind.Bow
        && distance < (profile.Automatic ? 6f : profile.Kind == WeaponKind.Bow ? 10f : 9f);

    /// <summary>Degrees between where the view looks and where the bot wants it to look.</summary>
    private float AimError()
    {
        var view = _view!.Forward;
        return LookAngles.Between(view, LookAngles.Direction(_wantedYaw, _wantedPitch));
    }

    /// <summary>Three or more birds close together at a throw's distance: a grenade among them.</summary>
    private bool TryGrenade(Vector3 eye, Sighting bird, float distance, double now)
    {
        if (Variables.totalGernades <= 0 || now < _nextGrenade || distance < 9f || distance > 17f || bird.Charging)
            return false;
        var near = 0;
        var birds = _sight.Birds;
        for (var i = 0; i < birds.Count; i++)
        {
            if (birds[i].Visible && birds[i].Alive && Vector3.DistanceSquared(birds[i].LastSeen, bird.LastSeen) < 3.5f * 3.5f)
                near++;
        }

        if (near < 3)
            return false;
        var line = bird.BodyPoint - eye;
        var across = new Vector2(line.X, line.Z).Length();
        if (Aiming.Elevation(across, line.Y, WeaponRoster.Grenade.LaunchSpeed, -engine.Physics.Gravity.Y) is not { } lift)
            return false;
        _wantedYaw = LookAngles.Yaw(line);
        _wantedPitch = lift - GrenadeThrow.Lob;
        // Nothing close in front to bounce it back (a bale, a trunk), and the blast waited out where the bot stands.
        var throwLine = LookAngles.Direction(_wantedYaw, lift);
        if (AimError() < 2f && !engine.Physics.Raycast(eye, throwLine, out _, 4f, KitLayers.SightMask))
        {
            _fingers.Tap(GameActions.Grenade);
            _nextGrenade = now + 5.0;
            _holdGroundUntil = now + WeaponRoster.Grenade.Fuse + 0.5;
        }

        return true;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
