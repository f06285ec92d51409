using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// Poses a living chicken's parts for the move its brain asks for (<see cref="state"/>) at the speed it goes: the chest tilts
/// and bobs, the neck bends and turns, the wings fold or beat, the legs stride, the tail wags. It only turns the parts it was
/// given; a ragdoll switches it off, and the parts then fall where physics takes them. Runs on game time; a bird far from the
/// camera keeps time every frame but is posed only every few (see <see cref="ChickenPose.PoseInterval"/>).
/// </summary>
public sealed class ChickenAnimator : Component
{
#pragma warning disable IDE1006 // Named as the kit's AI sets them.
    public ChickenMove state;

    /// <summary>Metres per second over the ground, for the legs' stride.</summary>
    public float speed;

    /// <summary>Degrees the head is turned to the right while standing.</summary>
    public float lookYaw;
#pragma warning restore IDE1006

    private const float ChestPeckPitch = 45f;
    private const float NeckPeckPitch = 60f;
    private const float HeadTurnSpeed = 320f;
    private const float BlendRate = 8f;

    private Vector3 _chestRest;
    private float _stride;
    private float _peckTime;
    private float _flapTime;
    private float _turn;
    private float _lean;
    private float _spread;
    private float _wag;
    private bool _posedStill;

    /// <summary>Where the legs are in their stride, 0 to 2π: a foot comes down at 0 and at π. Stays 0 while the bird stands.</summary>
    public float Stride => _stride;

    public Transform? Chest { get; set; }

    public Transform? Neck { get; set; }

    public Transform? LeftWing { get; set; }

    public Transform? RightWing { get; set; }

    public Transform? Tail { get; set; }

    public Transform? LeftLeg { get; set; }

    public Transform? RightLeg { get; set; }

    protected override void Start() => _chestRest = Chest?.LocalPosition ?? Vector3.Zero;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
            return;
        var moving = state is ChickenMove.Walk or ChickenMove.Run || (state == ChickenMove.Flap && speed > 0.3f);
        _stride = moving ? (_stride + ChickenPose.StrideRate(speed) * dt) % MathF.Tau : 0f;
        _peckTime = state == ChickenMove.Peck ? _peckTime + dt : 0f;
        _flapTime = state == ChickenMove.Flap ? _flapTime + dt : 0f;
        _wag += dt;
        var running = state == ChickenMove.Run || (state == ChickenMove.Flap && speed > 0.3f);
        // Lean and wing spread ease in and out, so a bird breaking into a run does not snap into it.
        var blend = 1f - MathF.Exp(-BlendRate * dt);
        _lean += ((running ? 1f : 0f) - _lean) * blend;
        _spread += ((state == ChickenMove.Flap ? ChickenPose.WingBeat(_flapTime) : running ? 0.25f : 0f) - _spread) * (1f - MathF.Exp(-30f * dt));
        var turnTo = state == ChickenMove.Idle ? lookYaw : 0f;
        _turn = Steering.MoveTowards(_turn, turnTo, HeadTurnSpeed * dt);
        // A bird standing still holds one pose: it is written once, not every frame. One coming to rest is posed at once.
        var still = state == ChickenMove.Idle && _turn == turnTo && _lean < 1e-3f && _spread < 1e-3f;
        if (still ? _posedStill : !DueToPose())
            return;
        _posedStill = still;
        Pose(state == ChickenMove.Peck ? ChickenPose.PeckDepth(_peckTime) : 0f, moving, running);
    }

    /// <summary>Whether this frame is one the bird is posed in, at its distance from the camera; the flock's far birds take turns.</summary>
    private bool DueToPose()
    {
        if (Engine.MainCamera is not { } camera)
            return true;
        var interval = ChickenPose.PoseInterval(Vector3.Distance(camera.Transform.Position, Transform.Position));
        return interval == 1 || (Time.FrameCount + GameObject.Id) % interval == 0;
    }

    private void Pose(float peck, bool moving, bool running)
    {
        var swing = moving ? MathF.Sin(_stride) * (running ? 45f : 28f) : 0f;
        if (Chest is not null)
        {
            Chest.LocalRotation = Euler.ToQuaternion(new Vector3(ChestPeckPitch * peck + 18f * _lean, 0f, swing * 0.12f));
            var bob = moving ? MathF.Abs(MathF.Cos(_stride)) * (running ? 0.03f : 0.012f) : 0f;
            Chest.LocalPosition = _chestRest + new Vector3(0f, bob, 0f);
        }

        if (Neck is not null)
            Neck.LocalRotation = Euler.ToQuaternion(new Vector3(NeckPeckPitch * peck - 10f * _lean, _turn * (1f - peck), 0f));
        var wing = 75f * _spread;
        if (LeftWing is not null)
            LeftWing.LocalRotation = Euler.ToQuaternion(new Vector3(0f, 0f, -wing));
        if (RightWing is not null)
            RightWing.LocalRotation = Euler.ToQuaternion(new Vector3(0f, 0f, wing));
        if (Tail is not null)
            Tail.LocalRotation = Euler.ToQuaternion(new Vector3(-8f * _lean, moving ? MathF.Sin(_wag * 2.3f) * 4f : 0f, 0f));
        if (LeftLeg is not null)
            LeftLeg.LocalRotation = Euler.ToQuaternion(new Vector3(swing, 0f, 0f));
        if (RightLeg is not null)
            RightLeg.LocalRotation = Euler.ToQuaternion(new Vector3(-swing, 0f, 0f));
    }
}
