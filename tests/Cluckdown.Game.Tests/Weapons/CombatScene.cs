using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.World;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Weapons;

/// <summary>The few things a fight needs, on a bare engine or another test's: receivers that write down their hits, creatures of parts, walls and loose bodies.</summary>
internal sealed class CombatScene(GameEngine? engine = null)
{
    public const float Frame = 1f / 60f;

    public GameEngine Engine { get; } = engine ?? TestEngines.Create();

    /// <summary>A lone receiver with a ball of <paramref name="radius"/>, on the enemies' layer, held still by a kinematic body.</summary>
    public RecordingReceiver Target(string name, Vector3 position, float radius = 0.15f, int layer = KitLayers.Enemy)
    {
        var target = Engine.CreateObject(name);
        target.Layer = layer;
        target.Transform.Position = position;
        target.AddComponent<SphereCollider>().Radius = radius;
        target.AddComponent<Rigidbody>().IsKinematic = true;
        return target.AddComponent<RecordingReceiver>();
    }

    /// <summary>A chicken as the kit builds one: a health receiver on the root, and parts each with a receiver, a box and a kinematic body.</summary>
    public (RecordingReceiver Health, RecordingReceiver[] Parts) Creature(Vector3 position, params Vector3[] partOffsets)
    {
        var root = Engine.CreateObject("Chicken");
        root.Transform.Position = position;
        var health = root.AddComponent<RecordingReceiver>();
        var parts = new RecordingReceiver[partOffsets.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = Engine.CreateObject("Part" + i, root.Transform);
            part.Layer = KitLayers.Enemy;
            part.Transform.LocalPosition = partOffsets[i];
            part.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
            part.AddComponent<Rigidbody>().IsKinematic = true;
            parts[i] = part.AddComponent<RecordingReceiver>();
        }

        return (health, parts);
    }

    /// <summary>A static box on the world layer, as the map's solids are.</summary>
    public BoxCollider Wall(Vector3 centre, Vector3 size, int layer = KitLayers.World)
    {
        var wall = Engine.CreateObject("Wall");
        wall.Layer = layer;
        wall.Transform.Position = centre;
        var box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A loose dynamic body that floats (no gravity), so only what pushes it moves it.</summary>
    public Rigidbody Loose(Vector3 position, float mass = 1f)
    {
        var body = Engine.CreateObject("Crate");
        body.Layer = KitLayers.DeadBody;
        body.Transform.Position = position;
        body.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.Mass = mass;
        rigidbody.UseGravity = false;
        return rigidbody;
    }

    public void Step(int frames = 1) => Engine.Step(frames, Frame);

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));
}
