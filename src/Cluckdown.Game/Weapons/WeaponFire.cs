using System.Collections;
using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;
using Cluckdown.Game.Player;

namespace Cluckdown.Game.Weapons;

/// <summary>
/// What every weapon in the hands does with Fire, Aim and Reload, and the kit's firing routine: a shot waits for the
/// weapon's rate and a round, then the weapon does its own work (<see cref="Shoot"/>), the view is kicked, and
/// <see cref="WeaponFiring.TakeRound"/> takes the round. A semi-automatic weapon needs a fresh press for each shot; an
/// automatic one fires while Fire is held, at its exact rate whatever the frame rate. An empty magazine with spare
/// rounds reloads by itself. Nothing happens while the weapon is not the one in the hands or is being switched.
/// </summary>
public abstract class WeaponFire : Component
{
    /// <summary>A beat between the last shot and the reload that follows an emptied magazine by itself.</summary>
    private const float AutoReloadDelay = 0.25f;

    private double _nextShot = double.NegativeInfinity;
    private double _recoilSettledAt;

    /// <summary>The figures this weapon fires by; the rig sets them.</summary>
    public WeaponProfile Profile { get; set; } = WeaponRoster.FarmPistol;

    /// <summary>The sound of a shot, and the pitch it is played at.</summary>
    public AudioClip? ShotSound { get; set; }

    public float ShotPitch { get; set; } = 1f;

    public float ShotVolume { get; set; } = 1f;

    public AudioClip? ReloadSound { get; set; }

    public AudioClip? EmptySound { get; set; }

    /// <summary>The gun's kick, the spread's bloom and the view's climb from the shots just fired.</summary>
    public Recoil Recoil { get; } = new();

    /// <summary>Shots fired since the weapon was made.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>How far aiming has come in, from 0 (at the hip) to 1 (aimed), easing in and out.</summary>
    public float AimAmount { get; private set; }

    protected WeaponBehavior Weapon { get; private set; } = null!;

    /// <summary>Whether this weapon is the one in the hands, raised and ready.</summary>
    public bool InHands => Weapon.Manager is { } manager && manager.CurrentWeaponBehavior == Weapon && !manager.IsSwitching;

    private SmoothMouseLook? Look => Weapon.PlayerController.CameraObject.GetComponent<SmoothMouseLook>();

    /// <summary>The player's eye, where shots start and look.</summary>
    protected Transform Eye => Weapon.PlayerController.CameraObject.Transform;

    /// <summary>Fires at once if the weapon is ready and has a round, whatever the keys say; false when it could not.</summary>
    public bool FireNow()
    {
        if (Weapon.isReloading || Time.Time < _nextShot || !Loaded)
            return false;
        _nextShot = Time.Time + Profile.FireInterval;
        SettleRecoil(Time.Time);
        TakeShot();
        return true;
    }

    /// <summary>Starts a reload if there is room and a round to put in.</summary>
    public void Reload()
    {
        if (Weapon.isReloading || !WeaponFiring.CanReload(Weapon))
            return;
        StartCoroutine(Reloading(0f));
    }

    /// <summary>This weapon's own part of a shot: pellets, an arrow, a swing, a throw.</summary>
    protected abstract void Shoot();

    /// <summary>Whether Aim does anything for this weapon.</summary>
    protected virtual bool Aims => Profile.Kind is WeaponKind.Gun or WeaponKind.Bow;

    /// <summary>Whether the next shot has what it needs; a knife always has.</summary>
    protected virtual bool Loaded => WeaponFiring.HasRound(Weapon);

    protected override void Awake() => Weapon = GetComponent<WeaponBehavior>()!;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var now = Time.Time;
        var ready = InHands;
        Weapon.isAiming = ready && Aims && !Weapon.isReloading && Input.GetAction(GameActions.Aim);
        // A fifth of a second to come up to the eye, and as long to come down.
        AimAmount = Math.Clamp(AimAmount + (Weapon.isAiming ? dt : -dt) * 5f, 0f, 1f);
        if (ready)
            Trigger(now);
        SettleRecoil(now);
    }

    private void Trigger(double now)
    {
        if (Input.GetActionDown(GameActions.Reload))
            Reload();
        var pressed = Input.GetActionDown(GameActions.Fire);
        if (!(Profile.Automatic ? Input.GetAction(GameActions.Fire) : pressed) || Weapon.isReloading)
            return;
        if (!Loaded)
        {
            if (pressed)
                Empty();
            return;
        }

        // Held fire keeps its exact rate: the next shot is due one interval after the last was due, not after the frame
        // that fired it, so a slow frame fires two. A first press after a rest fires at once.
        if (_nextShot < now - Profile.FireInterval)
            _nextShot = now;
        while (now >= _nextShot && Loaded && !Weapon.isReloading)
        {
            // The recoil of each shot counts from when it was due, so a slow frame's two shots bloom as two a beat apart do.
            SettleRecoil(_nextShot);
            _nextShot += Profile.FireInterval;
            TakeShot();
            if (!Profile.Automatic)
                break;
        }
    }

    /// <summary>Lets the recoil wear off up to <paramref name="time"/>, and the view come down with it.</summary>
    private void SettleRecoil(double time)
    {
        var since = (float)(time - _recoilSettledAt);
        _recoilSettledAt = Math.Max(time, _recoilSettledAt);
        var (down, left) = Recoil.Recover(since);
        if ((down != 0f || left != 0f) && Look is { } settling)
            settling.Kick(-down, -left);
    }

    protected override void OnDisable()
    {
        // Put away mid-reload, the routine is gone with the object's; the magazine keeps what it had.
        Weapon.isReloading = false;
        Weapon.isAiming = false;
        Weapon.meleeActive = false;
        Weapon.meleeSwingDelay = 0f;
        AimAmount = 0f;
        Recoil.Reset();
    }

    /// <summary>The unit direction of the view, the way shots go before their spread.</summary>
    protected Vector3 Aim => Eye.Forward;

    /// <summary>The spread of the next shot, from how the player stands and moves.</summary>
    protected float CurrentSpread()
    {
        var walker = Weapon.PlayerController.Walker;
        return Spread.Angle(Profile, walker.IsMoving, !walker.IsGrounded, Weapon.isAiming, Recoil.Bloom);
    }

    protected void PlayAtEye(AudioClip? clip, float volume = 1f, float pitch = 1f)
    {
        if (clip is null)
            return;
        Audio.PlayClipAtPoint(clip, Eye.Position, volume, spatialBlend: 0f, pitch: pitch);
    }

    private void TakeShot()
    {
        ShotsFired++;
        Shoot();
        if (Look is { } look && (Profile.RecoilPitch > 0f || Profile.RecoilYaw > 0f))
        {
            var (pitch, yaw) = Recoil.ViewKick(Profile, Random, Weapon.isAiming);
            look.Kick(pitch, yaw);
            Recoil.Climbed(pitch, yaw);
        }

        Recoil.Shot(Profile);
        PlayAtEye(ShotSound, ShotVolume, ShotPitch * Random.Range(0.96f, 1.04f));
        WeaponFiring.TakeRound(Weapon);
        if (Weapon.doReload && Weapon.bulletsLeft <= 0 && Weapon.ammo > 0)
            StartCoroutine(Reloading(AutoReloadDelay));
    }

    private void Empty()
    {
        PlayAtEye(EmptySound, 0.8f);
        Reload();
    }

    private IEnumerator Reloading(float delay)
    {
        Weapon.isReloading = true;
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        PlayAtEye(ReloadSound, 0.7f);
        yield return new WaitForSeconds(Profile.ReloadTime);
        WeaponFiring.Refill(Weapon);
        Weapon.isReloading = false;
    }
}
