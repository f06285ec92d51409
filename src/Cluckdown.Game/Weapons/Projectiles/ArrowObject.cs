using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.Weapons.Effects;
using Cluckdown.Game.Weapons.Models;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Weapons.Projectiles;

/// <summary>
/// An arrow in flight: it follows a ballistic arc, traced from step to step so nothing thin is flown through, and on the
/// first thing in <see cref="KitLayers.ShotMask"/> it strikes it delivers one hit of the player's and sticks, its tip
/// buried, parented to what it struck so it rides with a chicken's part. While it flies and while it sticks its
/// body is kinematic and its box a trigger, so it pushes nothing and stops no shot. An arrow let go by a dying chicken
/// (<see cref="Release"/>) falls as a loose body instead and can be picked up ("Usable").
/// </summary>
public sealed class ArrowObject : Component
{
    public const string UsableTag = "Usable";

    /// <summary>How deep the tip goes into what it strikes, in metres.</summary>
    private const float Bite = 0.12f;

    /// <summary>Seconds an arrow that meets nothing (shot at the sky) flies before it is gone.</summary>
    private const float LongestFlight = 12f;

    /// <summary>Metres an arrow loosed from the eye flies before it is drawn, so it never fills the view as it leaves.</summary>
    private const float ShownFrom = 1.2f;

    private static readonly Lazy<Mesh> SharedMesh = new(HeldModels.FlyingArrow);

#pragma warning disable IDE1006 // Named as the kit's arrows are referred to: the death step of the chickens sets falling.
    /// <summary>Hit points the arrow takes from what it strikes, before any body-part multiplier.</summary>
    public float damage = WeaponRoster.HuntingBow.Damage;

    /// <summary>Set once the arrow has been let go and falls as a loose body.</summary>
    public bool falling;

    /// <summary>Who shot it; every hit carries it.</summary>
    public Transform? shooter;
#pragma warning restore IDE1006

    private Vector3 _velocity;
    private Vector3 _origin;
    private float _flown;
    private MeshRenderer _renderer = null!;

    /// <summary>Told once, when the arrow strikes, what its hit reached.</summary>
    public event Action<HitTarget>? Hit;

    /// <summary>Whether it is still in the air.</summary>
    public bool Flying { get; private set; }

    /// <summary>What it struck and sticks in, if it has.</summary>
    public Collider? StuckIn { get; private set; }

    /// <summary>What its hit reached.</summary>
    public HitTarget Struck { get; private set; }

    public Rigidbody Body { get; private set; } = null!;

    public BoxCollider Box { get; private set; } = null!;

    /// <summary>Looses an arrow from <paramref name="position"/> at <paramref name="velocity"/>, shot by <paramref name="shooter"/>.</summary>
    public static ArrowObject Shoot(GameEngine engine, Vector3 position, Vector3 velocity, Transform? shooter)
    {
        using (engine.BeginBuild())
        {
            var gameObject = engine.CreateObject("Arrow");
            gameObject.Layer = KitLayers.Projectile;
            gameObject.Transform.Position = position;
            gameObject.Transform.Rotation = ModelParts.Facing(velocity);
            var renderer = gameObject.AddComponent<MeshRenderer>();
            renderer.Mesh = SharedMesh.Value;
            renderer.CastsShadow = false;
            renderer.Enabled = false;
            var arrow = gameObject.AddComponent<ArrowObject>();
            arrow._renderer = renderer;
            arrow.Box = gameObject.AddComponent<BoxCollider>();
            arrow.Box.Size = new Vector3(0.03f, 0.03f, HeldModels.ArrowLength);
            arrow.Box.Center = new Vector3(0f, 0f, HeldModels.ArrowLength * 0.5f);
            arrow.Box.IsTrigger = true;
            arrow.Body = gameObject.AddComponent<Rigidbody>();
            arrow.Body.IsKinematic = true;
            arrow.Body.Mass = 0.05f;
            arrow.shooter = shooter;
            arrow._velocity = velocity;
            arrow._origin = position;
            arrow.Flying = true;
            return arrow;
        }
    }

    /// <summary>
    /// Lets go of what it sticks in, as a dying chicken does with the arrows in it: detached, a dynamic body with a solid
    /// box, tagged "Usable" and marked as falling.
    /// </summary>
    public void Release()
    {
        Flying = false;
        StuckIn = null;
        Transform.SetParent(null);
        Body.IsKinematic = false;
        Box.IsTrigger = false;
        GameObject.Tag = UsableTag;
        falling = true;
    }

    protected override void FixedUpdate()
    {
        if (!Flying || falling)
            return;
        var dt = Time.DeltaTime;
        var from = Transform.Position;
        var (to, velocity) = (from, _velocity);
        Ballistics.Step(ref to, ref velocity, Physics.Gravity, dt);
        var step = to - from;
        if (Physics.Raycast(from, step, out var hit, step.Length(), KitLayers.ShotMask))
        {
            Strike(hit, Vector3.Normalize(step));
            return;
        }

        _velocity = velocity;
        Transform.Position = to;
        Transform.Rotation = ModelParts.Facing(velocity);
        _renderer.Enabled |= Vector3.DistanceSquared(to, _origin) > ShownFrom * ShownFrom;
        _flown += dt;
        if (_flown > LongestFlight)
            Destroy(GameObject);
    }

    private void Strike(RaycastHit hit, Vector3 direction)
    {
        Flying = false;
        StuckIn = hit.Collider;
        Transform.Rotation = ModelParts.Facing(direction);
        Transform.Position = hit.Point - direction * (HeldModels.ArrowLength - Bite);
        Transform.SetParent(hit.Transform);
        _renderer.Enabled = true;
        Struck = Hits.Deliver(hit.Collider, damage, direction, _origin, shooter, isPlayer: true, isExplosion: false);
        Hit?.Invoke(Struck);

        var effects = CombatEffects.In(Engine);
        if (Struck == HitTarget.Receiver)
            effects.FeatherBurst(hit.Point, -direction, 6);
        else
            effects.Impact(hit.Point, hit.Normal);
        if (Resources.Load<AudioClip>(GameSounds.ResourceFolder + nameof(GameSounds.ArrowHit)) is { } thunk)
            Audio.PlayClipAtPoint(thunk, hit.Point, volume: 0.8f, spatialBlend: 1f, pitch: Random.Range(0.9f, 1.1f), minDistance: 2f, maxDistance: 60f);
    }
}
