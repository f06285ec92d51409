using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.Tests.Core;
using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Engine.Tests.Physics;

/// <summary>A bare engine with helpers to put colliders and bodies in it, stepped one fixed step per frame.</summary>
internal sealed class PhysicsScene
{
    public const float Step = 1f / 50f;

    public TestEngine Test { get; } = new();

    public GameEngine Engine => Test.Engine;

    public PhysicsWorld Physics => Engine.Physics;

    public GameObject Object(string name, Vector3 position, int layer = 0, Transform? parent = null)
    {
        var gameObject = Engine.CreateObject(name, parent);
        gameObject.Transform.Position = position;
        gameObject.Layer = layer;
        return gameObject;
    }

    /// <summary>A box collider; static unless <paramref name="body"/> says kinematic or dynamic.</summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, Motion body = Motion.Static, float mass = 1f)
    {
        var gameObject = Object(name, position, layer);
        var box = gameObject.AddComponent<BoxCollider>();
        box.Size = size;
        AddBody(gameObject, body, mass);
        return box;
    }

    public SphereCollider Ball(string name, Vector3 position, float radius = 0.5f, int layer = 0, Motion body = Motion.Dynamic, float mass = 1f)
    {
        var gameObject = Object(name, position, layer);
        var ball = gameObject.AddComponent<SphereCollider>();
        ball.Radius = radius;
        AddBody(gameObject, body, mass);
        return ball;
    }

    /// <summary>A 200 m square slab whose top is at y = 0.</summary>
    public BoxCollider Ground(int layer = 0) => Box("Ground", new Vector3(0, -1, 0), new Vector3(200, 2, 200), layer);

    /// <summary>A square grid of <paramref name="cells"/> cells a side, <paramref name="size"/> metres across, as a mesh collider.</summary>
    public MeshCollider Terrain(Func<float, float, float> height, float size = 40f, int cells = 40)
    {
        var n = cells + 1;
        var vertices = new Vector3[n * n];
        for (var j = 0; j < n; j++)
        {
            for (var i = 0; i < n; i++)
            {
                float x = -size / 2 + size * i / cells, z = -size / 2 + size * j / cells;
                vertices[j * n + i] = new Vector3(x, height(x, z), z);
            }
        }

        var indices = new List<ushort>();
        for (var j = 0; j < cells; j++)
        {
            for (var i = 0; i < cells; i++)
            {
                int v00 = j * n + i, v10 = v00 + 1, v01 = v00 + n, v11 = v01 + 1;
                indices.AddRange([(ushort)v00, (ushort)v11, (ushort)v10, (ushort)v00, (ushort)v01, (ushort)v11]);
            }
        }

        var mesh = new Mesh("terrain", vertices, new Vector3[vertices.Length], new Color[vertices.Length], [.. indices]);
        var collider = Object("Terrain", Vector3.Zero).AddComponent<MeshCollider>();
        collider.Mesh = mesh;
        return collider;
    }

    public static Rigidbody AddBody(GameObject gameObject, Motion motion, float mass = 1f)
    {
        if (motion == Motion.Static)
            return null!;
        var body = gameObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = motion == Motion.Kinematic;
        return body;
    }

    /// <summary>Runs whole fixed steps: <paramref name="seconds"/> of game time, one step a frame.</summary>
    public void Run(float seconds) => Engine.Step((int)MathF.Round(seconds / Step), Step);

    public void RunSteps(int steps) => Engine.Step(steps, Step);
}
