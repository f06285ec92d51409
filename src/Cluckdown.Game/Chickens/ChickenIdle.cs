using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.World.Ground;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// Keeps an idle chicken busy on game time: it stands, looks about, pecks at the ground and wanders a few steps around
/// <see cref="Home"/>. Choices come from the engine's random source, so a seed repeats them; at time scale 0 it holds still.
/// </summary>
public sealed class ChickenIdle : Component
{
    /// <summary>The longest stretch of game seconds between two pecks, so every bird in a flock keeps pecking.</summary>
    public const float MaxSecondsBetweenPecks = 5f;

    private const float BodyPeckPitch = 45f;
    private const float NeckPeckPitch = 60f;
    private const float HeadTurnSpeed = 320f;
    private const float BodyTurnSpeed = 200f;
    private const float ShortestAction = 0.3f;
    private const float CluckChance = 0.3f;

    private ChickenAction _action;
    private float _actionTime;
    private float _actionLength;
    private float _sincePeck;
    private float _lookYaw;
    private float _lookTarget;
    private float _yaw;
    private float _stride;
    private Vector3 _walkTarget;
    private Vector3 _bodyRest;

    public Transform? Body { get; set; }

    public Transform? Neck { get; set; }

    public Transform? LeftLeg { get; set; }

    public Transform? RightLeg { get; set; }

    /// <summary>Keeps the feet on the ground while walking; without it the bird walks level.</summary>
    public Terrain? Ground { get; set; }

    /// <summary>Centre of the patch it wanders in, in world space.</summary>
    public Vector3 Home { get; set; }

    /// <summary>Metres from <see cref="Home"/> it may wander.</summary>
    public float WanderRadius { get; set; } = 2f;

    /// <summary>Metres per game second.</summary>
    public float WalkSpeed { get; set; } = 0.5f;

    protected override void Start()
    {
        _yaw = Transform.EulerAngles.Y;
        _bodyRest = Body?.LocalPosition ?? Vector3.Zero;
        // Birds built together must not start in step.
        Begin(ChickenAction.Stand, Random.Range(0.2f, 1.5f));
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
            return;
        _actionTime += dt;
        _sincePeck += dt;
        var peck = 0f;
        var walking = false;
        switch (_action)
        {
            case ChickenAction.Look:
                _lookYaw = Steering.MoveTowards(_lookYaw, _lookTarget, HeadTurnSpeed * dt);
                break;
            case ChickenAction.Peck:
                peck = ChickenPose.PeckDepth(_actionTime);
                if (peck >= 1f)
                    _sincePeck = 0f;
                break;
            case ChickenAction.Walk:
                walking = Walk(dt);
                break;
        }

        if (_actionTime >= _actionLength)
            ChooseNext();
        Pose(peck, walking);
    }

    private void ChooseNext()
    {
        var budget = MaxSecondsBetweenPecks - _sincePeck - ChickenPose.PeckDownSeconds;
        var roll = Random.Value;
        if (budget < ShortestAction + 0.1f || roll < 0.4f)
        {
            Begin(ChickenAction.Peck, ChickenPose.PeckSeconds * Random.Range(1, 4));
            return;
        }

        var (action, length) = roll switch
        {
            < 0.7f => (ChickenAction.Look, Random.Range(0.5f, 2f)),
            < 0.85f => (ChickenAction.Stand, Random.Range(0.4f, 1.6f)),
            _ => (ChickenAction.Walk, Random.Range(1.5f, 4f)),
        };
        if (action == ChickenAction.Look)
            _lookTarget = Random.Range(-70f, 70f);
        if (action == ChickenAction.Walk)
        {
            var angle = Random.Range(0f, MathF.Tau);
            var reach = WanderRadius * MathF.Sqrt(Random.Value);
            _walkTarget = Home + new Vector3(MathF.Cos(angle) * reach, 0f, MathF.Sin(angle) * reach);
        }

        Begin(action, MathF.Min(length, budget));
    }

    private void Begin(ChickenAction action, float length)
    {
        _action = action;
        _actionTime = 0f;
        _actionLength = MathF.Max(length, ShortestAction);
        if (action == ChickenAction.Look && Random.Value < CluckChance)
            Cluck();
    }

    // A bird that looks up now and then says so; close birds are heard, the far side of the paddock barely.
    private void Cluck()
    {
        if (Resources.Load<AudioClip>(GameSounds.ResourceFolder + nameof(GameSounds.Cluck)) is not { } cluck)
            return;
        Audio.PlayClipAtPoint(cluck, Transform.Position, volume: 0.55f, spatialBlend: 1f, pitch: Random.Range(0.9f, 1.2f), minDistance: 2f, maxDistance: 35f);
    }

    /// <summary>Turns toward the target and steps on once roughly facing it; false when there.</summary>
    private bool Walk(float dt)
    {
        var position = Transform.Position;
        var to = _walkTarget - position;
        to.Y = 0f;
        if (to.Length() < 0.08f)
        {
            _actionLength = _actionTime;
            return false;
        }

        var wanted = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        _yaw = Steering.TurnTowards(_yaw, wanted, BodyTurnSpeed * dt);
        _lookYaw = Steering.MoveTowards(_lookYaw, 0f, HeadTurnSpeed * dt);
        Transform.Rotation = Euler.ToQuaternion(new Vector3(0f, _yaw, 0f));
        if (MathF.Abs(Steering.DeltaAngle(_yaw, wanted)) > 35f)
            return false;
        var step = Vector3.Normalize(to) * MathF.Min(WalkSpeed * dt, to.Length());
        position += step;
        if (Ground is not null)
            position.Y = Ground.HeightAt(position.X, position.Z);
        Transform.Position = position;
        _stride += dt * WalkSpeed * 22f;
        return true;
    }

    private void Pose(float peck, bool walking)
    {
        var swing = walking ? MathF.Sin(_stride) * 28f : 0f;
        if (Body is not null)
        {
            Body.LocalRotation = Euler.ToQuaternion(new Vector3(BodyPeckPitch * peck, 0f, swing * 0.12f));
            Body.LocalPosition = _bodyRest + new Vector3(0f, walking ? MathF.Abs(MathF.Cos(_stride)) * 0.012f : 0f, 0f);
        }

        if (Neck is not null)
            Neck.LocalRotation = Euler.ToQuaternion(new Vector3(NeckPeckPitch * peck, _lookYaw * (1f - peck), 0f));
        if (LeftLeg is not null)
            LeftLeg.LocalRotation = Euler.ToQuaternion(new Vector3(swing, 0f, 0f));
        if (RightLeg is not null)
            RightLeg.LocalRotation = Euler.ToQuaternion(new Vector3(-swing, 0f, 0f));
    }
}
