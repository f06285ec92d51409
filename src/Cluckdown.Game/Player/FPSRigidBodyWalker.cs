using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Physics;

namespace Cluckdown.Game.Player;

/// <summary>
/// Walks the player through the engine's character controller: the move actions along the way the camera faces, sprint, jump
/// and gravity. The controller keeps the player on the ground over hills and steps, slides them along buildings, fences and
/// trees, and the hedge's wall round the play area stops them at the edge of the map. A footstep sounds every step on the ground.
/// </summary>
#pragma warning disable CA1707, IDE1006 // Named as the kit's scripts and the console refer to them.
public sealed partial class FPSRigidBodyWalker : Component
{
    /// <summary>Metres of ground covered between two footsteps at a walk (a sprint's steps are longer).</summary>
    public const float StepLength = 1.6f;

    /// <summary>How quickly the pace follows the keys on the ground, in m/s²; in the air it is a fraction of this.</summary>
    public const float Acceleration = 30f;

    private const float AirControl = 0.25f;

    /// <summary>Kept pressing down while on the ground, so walking downhill follows the slope instead of skipping off it.</summary>
    private const float GroundedPush = -2f;

    /// <summary>Falling this far below where the player last stood means they went through the ground: they are put back.</summary>
    private const float LostFall = 40f;

    public float walkSpeed = 4.2f;

    public float sprintSpeed = 7f;

    /// <summary>Upward speed of a jump, in m/s: with the world's gravity, a jump of about 1.2 m.</summary>
    public float jumpSpeed = 4.9f;

    private Vector3 _horizontal;
    private float _vertical;
    private Vector3 _lastGround;
    private bool _hasGround;
    private Transform? _view;
    private FPSPlayer? _player;

    public CharacterController Controller => GetComponent<CharacterController>()
        ?? throw new InvalidOperationException("The player has no character controller.");

    /// <summary>Height of the player's capsule, in metres, end to end.</summary>
    public float capsuleHeight => Controller.Height;

    /// <summary>How fast the player went in the last move, in m/s: what walls and the ground let through.</summary>
    public Vector3 Velocity => Controller.Velocity;

    public bool IsGrounded { get; private set; }

    public bool IsSprinting { get; private set; }

    public bool IsMoving { get; private set; }

    protected override void Start()
    {
        _view = GetComponentInChildren<CameraControl>()?.Transform;
        _player = GetComponent<FPSPlayer>();
        _lastGround = Transform.Position;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
            return;
        var alive = _player is not { IsDead: true };
        var wish = alive ? WishDirection() : Vector3.Zero;
        IsSprinting = alive && wish != Vector3.Zero && IsGrounded && Input.GetAction(GameActions.Sprint);
        var target = wish * (IsSprinting ? sprintSpeed : walkSpeed);
        // The pace and the fall are worked out exactly over the frame, so a jump is as high and a walk as far at any frame rate.
        _horizontal = Ramp.Toward(_horizontal, target, Acceleration * (IsGrounded ? 1f : AirControl), dt, out var along);

        if (IsGrounded && alive && Input.GetActionDown(GameActions.Jump))
            _vertical = jumpSpeed;
        else if (IsGrounded && _vertical <= 0f)
            _vertical = GroundedPush;
        var gravity = Physics.Gravity.Y;
        var rise = Ramp.Rise(_vertical, gravity, dt);
        _vertical += gravity * dt;

        var flags = Controller.Move(along + new Vector3(0f, rise, 0f));
        if ((flags & CollisionFlags.Above) != 0 && _vertical > 0f)
            _vertical = 0f;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        // A wall ahead takes the pace out of the move, so letting go of the key does not push on into it.
        var moved = Controller.Velocity;
        var actual = new Vector3(moved.X, 0f, moved.Z);
        if (actual.LengthSquared() < along.LengthSquared() / (dt * dt) * 0.999f)
            _horizontal = actual;
        IsMoving = IsGrounded && new Vector2(moved.X, moved.Z).LengthSquared() > 0.04f;
        KeepOnTheMap();
        Footsteps(dt);
    }

    /// <summary>
    /// The way the move keys and the pad's left stick ask to go, on the level, along the camera's heading; at most length 1,
    /// so a stick pushed part way walks slower and a key with the stick is no faster than either.
    /// </summary>
    private Vector3 WishDirection()
    {
        var stick = Input.MoveStick;
        var forward = Axis(GameActions.MoveForward, GameActions.MoveBack) + stick.Y;
        var right = Axis(GameActions.MoveRight, GameActions.MoveLeft) + stick.X;
        if (forward == 0f && right == 0f)
            return Vector3.Zero;
        var heading = _view ?? Transform;
        var ahead = Flat(heading.Forward);
        var side = Flat(heading.Right);
        var wish = ahead * forward + side * right;
        return wish.LengthSquared() > 1f ? Vector3.Normalize(wish) : wish;
    }

    private float Axis(Engine.Input.InputAction positive, Engine.Input.InputAction negative) =>
        (Input.GetAction(positive) ? 1f : 0f) - (Input.GetAction(negative) ? 1f : 0f);

    private static Vector3 Flat(Vector3 v)
    {
        var level = new Vector3(v.X, 0f, v.Z);
        return level.LengthSquared() > 1e-8f ? Vector3.Normalize(level) : Vector3.Zero;
    }

    private void KeepOnTheMap()
    {
        if (IsGrounded)
        {
            _lastGround = Transform.Position;
            _hasGround = true;
        }
        else if (_hasGround && Transform.Position.Y < _lastGround.Y - LostFall)
        {
            Log.Warning($"The player fell through the ground near {_lastGround}; back where they last stood.");
            Transform.Position = _lastGround + new Vector3(0f, 0.2f, 0f);
            _horizontal = Vector3.Zero;
            _vertical = 0f;
        }
    }
}
#pragma warning restore CA1707, IDE1006
