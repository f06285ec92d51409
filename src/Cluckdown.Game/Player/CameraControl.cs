using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.State;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Player;

/// <summary>
/// The camera rig, on the player's main camera: where the player and the weapons are (what the HUD and the consumables find
/// the player through), the field of view from <see cref="PlayerSettings"/> each frame, eased in to the weapon's zoom while
/// aiming, and a small bob of the view while walking.
/// </summary>
#pragma warning disable CA1707, IDE1006 // Named as the kit's scripts and the console refer to them.
public sealed class CameraControl : Component
{
    /// <summary>How fast the field of view eases to the one wanted, as a share of the gap closed per second.</summary>
    public const float ZoomRate = 12f;

    /// <summary>Metres the view rises and falls over a step.</summary>
    public const float BobHeight = 0.03f;

    /// <summary>The player root.</summary>
    public GameObject playerObj = null!;

    /// <summary>The object that holds <see cref="PlayerWeapons"/>.</summary>
    public GameObject weaponObj = null!;

    private Camera? _camera;
    private PlayerSettings? _settings;
    private Vector3 _restingPlace;
    private float _stride;
    private float _bobWeight;
    private float _zoom;
    private float _zoomedView;

    public FPSPlayer? Player => playerObj?.GetComponent<FPSPlayer>();

    public PlayerWeapons? Weapons => weaponObj?.GetComponent<PlayerWeapons>();

    /// <summary>The field of view the camera eases toward this frame: the player's own, or the weapon's zoom while aiming.</summary>
    public static float WantedFieldOfView(float playerFieldOfView, WeaponBehavior? weapon) =>
        weapon is { isAiming: true, zoomFieldOfView: > 0f } ? MathF.Min(weapon.zoomFieldOfView, playerFieldOfView) : playerFieldOfView;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        _settings = Engine.Services.Find<PlayerSettings>();
        _restingPlace = Transform.LocalPosition;
        if (_camera is not null && _settings is not null)
            _camera.FieldOfView = _settings.FieldOfView;
    }

    protected override void LateUpdate()
    {
        if (_camera is not null && _settings is not null)
            Zoom(_camera, _settings.FieldOfView);
        Bob();
    }

    /// <summary>
    /// The player's own field of view acts at once, even under the paused game's settings; the zoom eases in and out on game
    /// time, so bullet time slows it with everything else and a frozen game holds it.
    /// </summary>
    private void Zoom(Camera camera, float own)
    {
        var weapon = Weapons?.CurrentWeaponBehavior;
        var aiming = weapon is { isAiming: true, zoomFieldOfView: > 0f };
        if (aiming)
            _zoomedView = WantedFieldOfView(own, weapon);
        var target = aiming ? 1f : 0f;
        _zoom += (target - _zoom) * (1f - MathF.Exp(-ZoomRate * Time.DeltaTime));
        if (MathF.Abs(_zoom - target) < 0.002f)
            _zoom = target;
        camera.FieldOfView = own + (MathF.Min(_zoomedView, own) - own) * _zoom;
    }

    private void Bob()
    {
        if (Player?.Walker is not { } walker)
            return;
        var speed = walker.IsGrounded ? new Vector2(walker.Velocity.X, walker.Velocity.Z).Length() : 0f;
        // One rise and fall a step.
        _stride = (_stride + speed * Time.DeltaTime / FPSRigidBodyWalker.StepLength * MathF.Tau) % MathF.Tau;
        // The bob fades in and out with the pace rather than stopping dead.
        var weight = Math.Clamp(speed / walker.walkSpeed, 0f, 1.5f);
        _bobWeight += (weight - _bobWeight) * (1f - MathF.Exp(-8f * Time.DeltaTime));
        Transform.LocalPosition = _restingPlace + new Vector3(0f, MathF.Sin(_stride) * BobHeight * _bobWeight, 0f);
    }
}
#pragma warning restore CA1707, IDE1006
