using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Player;

/// <summary>
/// The player controller, on the root of the player: hit points, healing, the damage the enemies and explosions deal (with a
/// red flash and a glow toward the attacker), the death and its fade, and bullet time. Its start sets game time going, which
/// a mission reached from a frozen result menu relies on.
/// </summary>
/// <remarks>
/// Player/: this controller with its bullet time, the walker and its footsteps, the look, the camera rig (CameraControl, KitLookup), the fade and hurt glows
/// (ScreenFade, PlayerScreen*), the template, the sounds, and the input actions (GameActions).
/// </remarks>
#pragma warning disable CA1707, IDE1006 // Named as the kit's scripts and the console refer to them.
public sealed partial class FPSPlayer : Component, IDamageReceiver
{
    /// <summary>Seconds the death's fade to black takes.</summary>
    public const float DeathFadeSeconds = 1.2f;

    /// <summary>How slow the game runs in bullet time.</summary>
    public const float BulletTimeScale = 0.35f;

    /// <summary>Shortest gap, in seconds, between two grunts of pain.</summary>
    private const float HurtSoundGap = 0.35f;

    public float hitPoints = 100f;

    public float maximumHitPoints = 100f;

    /// <summary>Every hit's damage is multiplied by this.</summary>
    public float damageTakenMultiplier = 1f;

    private bool _dead;
    private double _lastHurtSound = double.NegativeInfinity;

    /// <summary>True once the player has died: their hit points reached 0.</summary>
    public bool IsDead => _dead && hitPoints <= 0f;

    public FPSRigidBodyWalker Walker => GetComponent<FPSRigidBodyWalker>()
        ?? throw new InvalidOperationException("The player has no walker.");

    public PlayerWeapons? Weapons => GetComponentInChildren<PlayerWeapons>(includeInactive: true);

    public GameObject CameraObject => GetComponentInChildren<CameraControl>(includeInactive: true)?.GameObject
        ?? throw new InvalidOperationException("The player has no camera.");

    public PlayerScreen? Screen => GetComponentInChildren<PlayerScreen>(includeInactive: true);

    /// <summary>
    /// Raises the hit points by <paramref name="healAmt"/>, no higher than the maximum. Does nothing while they are below 1:
    /// a dead player is not brought back. <paramref name="isHungryThirsty"/> changes nothing here.
    /// </summary>
    public void HealPlayer(float healAmt, bool isHungryThirsty = false)
    {
        if (hitPoints < 1f)
            return;
        hitPoints = MathF.Min(hitPoints + healAmt, maximumHitPoints);
    }

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion)
    {
        if (IsDead || _dead || !(damage > 0f))
            return;
        var taken = damage * damageTakenMultiplier;
        hitPoints -= taken;
        var screen = Screen;
        screen?.Flash(taken / 40f);
        screen?.Hint(ToView(attackerPos));
        if (hitPoints <= 0f)
        {
            Die();
            return;
        }

        if (Time.Time - _lastHurtSound >= HurtSoundGap)
        {
            _lastHurtSound = Time.Time;
            Play("Hurt");
        }
    }

    /// <summary>A hit from no one in particular (a fall, the console): the flash without a glow toward an attacker.</summary>
    public void ApplyDamage(float damage) =>
        ApplyDamage(damage, Vector3.Zero, CameraObject.Transform.Position, attacker: null, isPlayer: false, isExplosion: false);

    protected override void Start() => Time.TimeScale = 1f;

    /// <summary>Where <paramref name="point"/> lies from the camera, in the camera's own axes (x right, z ahead).</summary>
    private Vector3 ToView(Vector3 point)
    {
        var view = GetComponentInChildren<CameraControl>()?.Transform ?? Transform;
        return Vector3.Transform(point - view.Position, Quaternion.Inverse(view.Rotation));
    }

    private void Die()
    {
        hitPoints = MathF.Min(hitPoints, 0f);
        _dead = true;
        Play("Death");
        if (Screen?.Fade is not { } fade)
        {
            Log.Warning("The player died with no fade on their screen; the lose menu is not shown.");
            return;
        }

        fade.Cover(Color.Black);
        fade.StartCoroutine(fade.FadeOut(DeathFadeSeconds));
    }

    private void Play(string sound)
    {
        if (Resources.Load<AudioClip>(GameSounds.ResourceFolder + sound) is { } clip)
            Audio.PlayClipAtPoint(clip, Transform.Position, 0.8f, spatialBlend: 0f);
    }
}
#pragma warning restore CA1707, IDE1006
