using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Tests.Weapons;
using Cluckdown.Game.Weapons;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Chickens;

/// <summary>
/// A bird is struck where it is drawn. The player, aimed in through the Barn Sniper's scope, shoots at the drawn middle of a
/// chicken's head, body or leg; the part the shot strikes must be the part drawn first along the shot's line, which a copy
/// of the bird's colliders, put where its parts were drawn in the frame the player saw, tells.
/// </summary>
[Collection(GameTestCollection.Name)]
public sealed class HitBoxTests
{
    public enum Pose
    {
        Standing,
        Pecking,
        Walking,
        Fallen,
    }

    public enum Aim
    {
        Head,
        Body,
        Leg,
    }

    public static TheoryData<ChickenKind, Pose, Aim, int> Cases()
    {
        var cases = new TheoryData<ChickenKind, Pose, Aim, int>();
        foreach (var kind in Enum.GetValues<ChickenKind>())
        {
            foreach (var pose in Enum.GetValues<Pose>())
            {
                foreach (var aim in Enum.GetValues<Aim>())
                {
                    cases.Add(kind, pose, aim, 60);
                    // A bird on the move is where the pictures of a slow screen and a fast one show it too.
                    if (pose == Pose.Walking)
                    {
                        cases.Add(kind, pose, aim, 15);
                        cases.Add(kind, pose, aim, 144);
                    }
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AShotAtTheDrawnBird_StrikesThePartDrawnThere(ChickenKind kind, Pose pose, Aim aim, int framesPerSecond)
    {
        var dt = 1f / framesPerSecond;
        var player = new ArmedPlayer(store => store.SetInt(PreferenceKeys.IsGunSold6, 1));
        SavedVariables.Bind(player.Engine);
        player.Take(WeaponRoster.BarnSniper.Number);
        player.Driver.Hold(GameActions.Aim, double.PositiveInfinity);
        var bird = Stage(player.Engine, kind, pose, dt);
        var parts = Parts(bird);
        var target = Middle(parts, aim, player.Eye.Position);

        AimAt(player, target);
        player.Driver.Tap(GameActions.Fire);
        var drawn = DrawnColliders(player.Engine, bird);
        var own = parts.Values.ToHashSet();
        player.Engine.Step(dt);

        var shot = player.Fire<GunFire>().LastShot;
        Assert.Equal(1, shot.Length);
        var expected = FirstAlong(drawn, player.Eye.Position, shot[0].Direction);
        Assert.NotNull(expected);
        if (aim == Aim.Head)
            Assert.Equal("Head", expected);
        Assert.Equal(expected, shot[0].Collider?.GameObject.Name);
        Assert.True(own.Contains(shot[0].Collider!), "The shot struck what is not this bird.");
    }

    /// <summary>A bird of <paramref name="kind"/> 3 m in front of the player, brought to <paramref name="pose"/> in frames of <paramref name="dt"/>.</summary>
    private static GameObject Stage(GameEngine engine, ChickenKind kind, Pose pose, float dt)
    {
        // Side on, crossing the view, when it walks; else facing the player.
        var (at, yaw) = pose == Pose.Walking ? (new Vector3(-0.5f, 0f, 3f), 90f) : (new Vector3(0f, 0f, 3f), 180f);
        var bird = engine.Instantiate(ChickenTemplates.For(kind), at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        var ai = bird.GetComponent<AI>()!;
        // Its brain is off: the test says what it does.
        ai.Enabled = false;
        ai.agent!.Enabled = false;
        var animator = ai.AnimatorComponent!;
        switch (pose)
        {
            case Pose.Pecking:
                animator.state = ChickenMove.Peck;
                // Part of the way down to the ground.
                Run(engine, ChickenPose.PeckDownSeconds * 0.7f + 0.5f * ChickenPose.PeckSeconds, dt);
                break;
            case Pose.Walking:
                animator.state = ChickenMove.Walk;
                animator.speed = 1f;
                bird.AddComponent<Stroll>().Speed = 1f;
                Run(engine, 0.45f, dt);
                break;
            case Pose.Fallen:
                var health = bird.GetComponent<EnemyHealth>()!;
                health.ApplyDamage(1000f, Vector3.UnitZ, Vector3.Zero, null, false, false, null, 1f);
                Run(engine, 5f, dt);
                return engine.Objects.SingleOrDefault(o => o.Name.StartsWith("Dead ", StringComparison.Ordinal) && o.Transform.Parent is null) ?? bird;
            default:
                Run(engine, 0.5f, dt);
                break;
        }

        return bird;
    }

    private static void Run(GameEngine engine, float seconds, float dt)
    {
        for (var frames = (int)MathF.Ceiling(seconds / dt); frames > 0; frames--)
            engine.Step(dt);
    }

    private static Dictionary<string, Collider> Parts(GameObject bird) =>
        bird.GetComponentsInChildren<Collider>().Where(c => !c.IsTrigger).ToDictionary(c => c.GameObject.Name);

    /// <summary>Where the middle of the aimed part is drawn; of the legs, the one nearer the eye.</summary>
    private static Vector3 Middle(Dictionary<string, Collider> parts, Aim aim, Vector3 eye)
    {
        Vector3 Drawn(string part) => Vector3.Transform(parts[part].Center, parts[part].Physics.DrawMatrix(parts[part].Transform));
        return aim switch
        {
            Aim.Head => Drawn("Head"),
            Aim.Body => Drawn("Chest"),
            _ => new[] { Drawn("LeftLeg"), Drawn("RightLeg") }.MinBy(leg => Vector3.Distance(leg, eye)),
        };
    }

    /// <summary>Turns the player's view straight at <paramref name="target"/>, as the mouse look holds it.</summary>
    private static void AimAt(ArmedPlayer player, Vector3 target)
    {
        var look = player.Eye.GameObject.GetComponent<SmoothMouseLook>()!;
        var way = target - player.Eye.Position;
        look.yaw = MathF.Atan2(way.X, way.Z) * 180f / MathF.PI;
        look.pitch = MathF.Atan2(way.Y, new Vector2(way.X, way.Z).Length()) * 180f / MathF.PI;
        player.Eye.LocalRotation = look.AskedRotation;
        Assert.True(Vector3.Dot(player.Eye.Forward, Vector3.Normalize(way)) > 0.99999f, "The view does not look where it was turned.");
    }

    /// <summary>A world of its own with the bird's colliders, each standing still where its part was drawn this frame.</summary>
    private static GameEngine DrawnColliders(GameEngine engine, GameObject bird)
    {
        var copy = TestEngines.Create();
        foreach (var collider in Parts(bird).Values)
        {
            Matrix4x4.Decompose(engine.Physics.DrawMatrix(collider.Transform), out var scale, out var rotation, out var position);
            var part = copy.CreateObject(collider.GameObject.Name);
            part.Transform.Position = position;
            part.Transform.Rotation = rotation;
            part.Transform.LocalScale = scale;
            Collider twin = collider switch
            {
                SphereCollider sphere => Copy(part.AddComponent<SphereCollider>(), s => s.Radius = sphere.Radius),
                BoxCollider box => Copy(part.AddComponent<BoxCollider>(), b => b.Size = box.Size),
                CapsuleCollider capsule => Copy(part.AddComponent<CapsuleCollider>(), c => (c.Radius, c.Height, c.Direction) = (capsule.Radius, capsule.Height, capsule.Direction)),
                _ => throw new InvalidOperationException($"No copy for a {collider.GetType().Name}."),
            };
            twin.Center = collider.Center;
        }

        return copy;
    }

    private static T Copy<T>(T collider, Action<T> settings)
    {
        settings(collider);
        return collider;
    }

    private static string? FirstAlong(GameEngine drawn, Vector3 from, Vector3 direction) =>
        drawn.Physics.Raycast(from, direction, out var hit, 50f) ? hit.Collider.GameObject.Name : null;

    /// <summary>Walks the bird along its own heading at a steady pace, as its legs say it goes.</summary>
    private sealed class Stroll : Component
    {
        public float Speed { get; set; }

        protected override void Update() => Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);
    }
}
