/*
 * Builds one physics world during setup, which the step benchmarks then advance and the ray
 * benchmark queries, so bodies carry their state from one invocation to the next. Two kinds of
 * load share it: kinematic chickens, whose Walker places them each Update, and jointed dynamic
 * ragdolls, which Kicker keeps moving from FixedUpdate. RayVolley runs either from its own Update,
 * as part of a step, or by a direct call to Fire. Chicken parts sit on layer 13, which is also the
 * mask the rays use.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.Timing;
using Cluckdown.Game.World.Ground;

namespace Cluckdown.Bench;

/// <summary>
/// The physics of a busy mission, headless: the farm's terrain as a mesh collider, 30 walking chickens of seven
/// kinematic parts each, 5 seven-part ragdolls tumbling on the ground (kicked again every two seconds so they do not
/// all sleep), and 100 hit-scan rays a frame. Each frame is one fixed step (0.02 s).
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int Chickens = 30;
    private const int Ragdolls = 5;
    private const int Rays = 100;

    private GameEngine _engine = null!;
    private RayVolley _volley = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1 });
        var ground = new MapGround(_engine.Random);
        var terrain = ground.Terrain;
        using (_engine.BeginBuild())
        {
            _engine.CreateObject("Ground").AddComponent<MeshCollider>().Mesh = terrain.BuildMesh("ground", (_, _, _) => Color.White);
            for (var i = 0; i < Chickens; i++)
            {
                // Spaces the homes 12 degrees apart on a circle of radius 18 round the origin,
                // where the ray volley stands, so the fan has birds in every direction.
                var angle = i * MathF.Tau / Chickens;
                var home = new Vector3(MathF.Cos(angle) * 18f, 0, MathF.Sin(angle) * 18f);
                Chicken(terrain, home, i);
            }

            // Ragdolls stand in a row at x = -6, -3, 0, 3 and 6. The lowest point of a leg is 0.9
            // below the root, so a start 1.5 above the ground leaves a drop of about 0.6.
            for (var i = 0; i < Ragdolls; i++)
                Ragdoll(new Vector3(-6 + i * 3f, terrain.HeightAt(-6 + i * 3f, -4f) + 1.5f, -4f));
            _volley = _engine.CreateObject("Shooter").AddComponent<RayVolley>();
            _volley.Origin = new Vector3(0, terrain.HeightAt(0, 0) + 1.6f, 0);
        }

        // Three seconds of fixed steps let the ragdolls land before timing; Kicker fires on the
        // first and the 101st of them.
        _engine.Step(150, GameTime.FixedDeltaTime);
    }

    [Benchmark(Description = "fixed step: 30 walking chickens, 5 ragdolls, terrain")]
    public void FixedStep()
    {
        // Both step benchmarks set this flag themselves because they share the volley, and
        // whichever ran before may have left it the other way.
        _volley.Enabled = false;
        _engine.Step(GameTime.FixedDeltaTime);
    }

    [Benchmark(Description = "fixed step as above, plus 100 ray casts")]
    public void FixedStepWithRays()
    {
        _volley.Enabled = true;
        _engine.Step(GameTime.FixedDeltaTime);
    }

    /// <summary>
    /// Calls Fire directly without stepping, so the bodies stay where the last step left them.
    /// Returning the hit count keeps the work from being optimised away.
    /// </summary>
    [Benchmark(Description = "100 ray casts alone")]
    public int RayCasts() => _volley.Fire();

    private void Chicken(Terrain terrain, Vector3 home, int index)
    {
        var root = _engine.CreateObject("Chicken");
        root.Transform.Position = home with { Y = terrain.HeightAt(home.X, home.Z) };
        root.Layer = 13;
        var walker = root.AddComponent<Walker>();
        (walker.Terrain, walker.Home, walker.Phase) = (terrain, home, index * 0.7f);
        // Offsets are relative to the parent part, so the neck, tail and wings ride on the body
        // and the head on the neck. The legs hang from the root and span 0 to 0.2 above the
        // ground, just meeting the body's underside at 0.19.
        var body = Part(root.Transform, "Body", new Vector3(0, 0.3f, 0), new Vector3(0.25f, 0.22f, 0.35f));
        Part(body, "Tail", new Vector3(0, 0.1f, -0.18f), new Vector3(0.15f, 0.15f, 0.08f));
        var neck = Part(body, "Neck", new Vector3(0, 0.14f, 0.14f), new Vector3(0.07f, 0.14f, 0.07f));
        walker.Head = Part(neck, "Head", new Vector3(0, 0.12f, 0.03f), new Vector3(0.09f, 0.09f, 0.11f));
        Part(body, "LeftWing", new Vector3(-0.14f, 0, 0), new Vector3(0.03f, 0.14f, 0.24f));
        Part(body, "RightWing", new Vector3(0.14f, 0, 0), new Vector3(0.03f, 0.14f, 0.24f));
        Part(root.Transform, "Legs", new Vector3(0, 0.1f, 0), new Vector3(0.12f, 0.2f, 0.05f));
    }

    private Transform Part(Transform parent, string name, Vector3 offset, Vector3 size)
    {
        var part = _engine.CreateObject(name, parent);
        part.Layer = 13;
        part.Transform.LocalPosition = offset;
        part.AddComponent<BoxCollider>().Size = size;
        var body = part.AddComponent<Rigidbody>();
        // Kinematic, so the part follows the transforms that Walker sets instead of falling under
        // gravity.
        body.IsKinematic = true;
        body.Mass = 0.4f;
        return part.Transform;
    }

    private void Ragdoll(Vector3 at)
    {
        var root = _engine.CreateObject("Ragdoll");
        root.Transform.Position = at;
        // Limb reads the root's position, so that must be set first. The seven limbs weigh 57 in
        // total and are tied by six joints into a tree rooted at the pelvis.
        var pelvis = Limb(root, "Pelvis", new Vector3(0, 0, 0), new Vector3(0.35f, 0.2f, 0.2f), 10f);
        var torso = Limb(root, "Torso", new Vector3(0, 0.35f, 0), new Vector3(0.4f, 0.45f, 0.22f), 20f);
        var head = Limb(root, "Head", new Vector3(0, 0.75f, 0), new Vector3(0.22f, 0.22f, 0.22f), 5f);
        Join(torso, pelvis, new Vector3(0, -0.225f, 0), Vector3.UnitY);
        Join(head, torso, new Vector3(0, -0.15f, 0), Vector3.UnitY);
        foreach (var side in new[] { -1f, 1f })
        {
            Join(Limb(root, "Arm", new Vector3(side * 0.45f, 0.5f, 0), new Vector3(0.5f, 0.12f, 0.12f), 3f), torso, new Vector3(-side * 0.25f, 0, 0), new Vector3(side, 0, 0));
            Join(Limb(root, "Leg", new Vector3(side * 0.1f, -0.5f, 0), new Vector3(0.14f, 0.8f, 0.14f), 8f), pelvis, new Vector3(0, 0.4f, 0), -Vector3.UnitY);
        }

        root.AddComponent<Kicker>().Torso = torso;
    }

    private Rigidbody Limb(GameObject root, string name, Vector3 offset, Vector3 size, float mass)
    {
        var part = _engine.CreateObject(name, root.Transform);
        part.Transform.Position = root.Transform.Position + offset;
        part.AddComponent<BoxCollider>().Size = size;
        var body = part.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>
    /// The anchor is in the part's own space and sits where it meets its neighbour: an arm centred
    /// at x = 0.45 with anchor -0.25 joins at 0.2, half the torso's width.
    /// </summary>
    private static void Join(Rigidbody part, Rigidbody to, Vector3 anchor, Vector3 axis)
    {
        var joint = part.GameObject.AddComponent<CharacterJoint>();
        (joint.ConnectedBody, joint.Anchor, joint.Axis) = (to, anchor, axis);
    }

    /// <summary>Walks its chicken round a small circle on the ground and bobs its head, as the animation would.</summary>
    private sealed class Walker : Component
    {
        public Terrain Terrain { get; set; } = null!;

        public Vector3 Home { get; set; }

        public float Phase { get; set; }

        public Transform Head { get; set; } = null!;

        protected override void Update()
        {
            // The phase, 0.7 per chicken, keeps the birds from moving and bobbing in unison.
            var t = (float)Time.Time + Phase;
            var x = Home.X + MathF.Cos(t * 0.4f) * 2f;
            var z = Home.Z + MathF.Sin(t * 0.4f) * 2f;
            Transform.Position = new Vector3(x, Terrain.HeightAt(x, z), z);
            // Turning by the negative angle points local +Z, the head's side, along the tangent of
            // the circle, so the bird faces the way it walks.
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -t * 0.4f);
            // The 0.12 and 0.03 repeat the head's offset given in Chicken; change them together or
            // the head jumps on the first update.
            Head.LocalPosition = new Vector3(0, 0.12f + MathF.Sin(t * 6f) * 0.03f, 0.03f);
        }
    }

    /// <summary>Kicks its ragdoll up again every two seconds, so the bench measures tumbling bodies, not sleeping ones.</summary>
    private sealed class Kicker : Component
    {
        private int _frames;

        public Rigidbody Torso { get; set; } = null!;

        protected override void FixedUpdate()
        {
            // Each kick undoes the last one's sideways push, so the ragdoll tumbles where it lies instead of wandering off.
            if (_frames++ % 100 != 0)
                return;
            // The counter has already been incremented here, so kicks see 1, 101, 201 and so on,
            // giving sides of +1, -1, +1.
            var side = _frames % 200 == 1 ? 1f : -1f;
            // Pushing 0.2 above the torso's position adds spin to the lift, which makes the
            // ragdoll tumble.
            Torso.AddForceAtPosition(new Vector3(60 * side, 180, 40 * side), Torso.Position + new Vector3(0, 0.2f, 0), ForceMode.Impulse);
        }
    }

    /// <summary>Fires a fan of rays across the flock from the middle of the farm, as hit-scan weapons and the chickens' sight would.</summary>
    private sealed class RayVolley : Component
    {
        public Vector3 Origin { get; set; }

        public int Fire()
        {
            var hits = 0;
            for (var i = 0; i < Rays; i++)
            {
                var angle = i * MathF.Tau / Rays;
                // Each ray drops 0.06 per unit travelled, so from 1.6 up it is about 0.52 above
                // level ground at distance 18, around the height of a chicken's neck and head.
                var direction = new Vector3(MathF.Cos(angle), -0.06f, MathF.Sin(angle));
                // The mask 1 << 13 selects layer 13 alone, which Chicken and Part assign. Ground
                // and ragdolls are not given that layer here, so the count is meant for chicken
                // parts.
                if (Physics.Raycast(Origin, direction, out _, 200f, 1 << 13))
                    hits++;
            }

            return hits;
        }

        protected override void Update() => Fire();
    }
}
