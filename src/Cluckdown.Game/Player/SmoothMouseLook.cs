using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.State;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Player;

/// <summary>
/// Turns the player's camera with the mouse and the pad's right stick (see <see cref="StickLook"/>), easing the view toward
/// where they ask it to look. Its base sensitivity and its smoothing speed come from the store's "SensitivityValue" and
/// "SmoothnessValue" when it starts and on every frame, so a slider moved in the settings acts on the next frame; an absent
/// key reads 0, which turns nothing, and a value no slider could set is the first run's (see <see cref="LookValues"/>).
/// Invert-Y, shared by the mouse and the stick, the stick's own sensitivity and its aim assist come from
/// <see cref="PlayerSettings"/> each frame.
/// </summary>
#pragma warning disable CA1707, IDE1006 // Named as the kit's scripts and the console refer to them.
public sealed class SmoothMouseLook : Component
{
    /// <summary>Degrees of turn per pixel of mouse travel at a sensitivity of 1.</summary>
    public const float DegreesPerPixel = 0.1f;

    public const float MinimumPitch = -85f;
    public const float MaximumPitch = 85f;

    public float sensitivity;

    /// <summary>How fast the view catches up with the asked rotation: the share of the way it goes in a 60th of a second, at any frame rate.</summary>
    public float smoothSpeed;

    /// <summary>The sensitivity in use this frame: <see cref="sensitivity"/>, times the weapon's zoom sensitivity while aiming.</summary>
    public float workingSensitivity;

    /// <summary>Where the mouse asks the view to look, in degrees: turned right from the start, and up.</summary>
    public float yaw;

    public float pitch;

    private Quaternion _originalRotation = Quaternion.Identity;
    private PlayerSettings? _settings;
    private CameraControl? _rig;
    private LookValues? _values;

    /// <summary>Adds recoil: the asked view goes up by <paramref name="pitchDegrees"/> and right by <paramref name="yawDegrees"/>, and the view eases after it.</summary>
    public void Kick(float pitchDegrees, float yawDegrees)
    {
        pitch = Math.Clamp(pitch + pitchDegrees, MinimumPitch, MaximumPitch);
        yaw += yawDegrees;
    }

    /// <summary>
    /// The share of the way from the present view to the asked one that a frame of <paramref name="deltaTime"/> game seconds
    /// turns: each 60th of a second of real time leaves 1 - <paramref name="smoothSpeed"/> of the gap, however the time is cut
    /// into frames, and bullet time slows the world but not the look. 0 while the game is frozen.
    /// </summary>
    public static float StepFraction(float smoothSpeed, float deltaTime, float timeScale)
    {
        if (!(timeScale > 0f) || !(smoothSpeed > 0f) || !(deltaTime > 0f))
            return 0f;
        return smoothSpeed >= 1f ? 1f : 1f - MathF.Pow(1f - smoothSpeed, 60f * deltaTime / timeScale);
    }

    /// <summary>The rotation the mouse asks for, from the camera's start rotation.</summary>
    public Quaternion AskedRotation =>
        _originalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -pitch * MathF.PI / 180f);

    protected override void Start()
    {
        ReadStore();
        workingSensitivity = sensitivity;
        _originalRotation = Transform.LocalRotation;
        _settings = Engine.Services.Find<PlayerSettings>();
        _rig = GetComponent<CameraControl>();
    }

    protected override void Update()
    {
        ReadStore();
        var timeScale = Time.TimeScale;
        // Frozen (a menu, a result): no look at all, and no mouse travel saved up for a jump when play resumes.
        if (timeScale <= 0f || _rig?.Player is { IsDead: true })
            return;
        var weapon = _rig?.Weapons?.CurrentWeaponBehavior;
        workingSensitivity = weapon is { isAiming: true } ? sensitivity * weapon.zoomSensitivity : sensitivity;
        var delta = Input.LookDelta * (workingSensitivity * DegreesPerPixel);
        var turn = StickTurn(weapon, timeScale);
        var inverted = _settings?.InvertMouseY == true;
        yaw += delta.X + turn.X;
        pitch += inverted ? delta.Y - turn.Y : turn.Y - delta.Y;
        pitch = Math.Clamp(pitch, MinimumPitch, MaximumPitch);
        yaw %= 360f;
        var fraction = StepFraction(smoothSpeed, Time.DeltaTime, timeScale);
        if (fraction > 0f)
            Transform.LocalRotation = Quaternion.Normalize(Quaternion.Slerp(Transform.LocalRotation, AskedRotation, fraction));
    }

    /// <summary>The pad's right stick's turn this frame, in degrees (X right, Y up), slowed while aiming through the sights and over a chicken.</summary>
    private Vector2 StickTurn(WeaponBehavior? weapon, float timeScale)
    {
        var stick = Input.LookStick;
        if (stick == Vector2.Zero || _settings is not { } settings)
            return Vector2.Zero;
        var share = settings.PadLookSensitivity * (weapon is { isAiming: true } ? weapon.zoomSensitivity : 1f);
        if (settings.AimAssist)
            share *= AimAssist.Share(Physics, Transform.Position, Transform.Forward);
        return StickLook.Turn(stick, share, Time.DeltaTime / timeScale);
    }

    private void ReadStore()
    {
        _values ??= LookValues.Of(Engine);
        sensitivity = _values.Sensitivity;
        smoothSpeed = _values.Smoothness;
    }
}
#pragma warning restore CA1707, IDE1006
