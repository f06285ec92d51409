using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Solids;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Meshes;

/// <summary>
/// A farm wind pump: a steel lattice tower standing on its origin with the wheel at its head facing -Z, and the wheel itself as a
/// separate mesh centred on its hub, to be turned about its own Z.
/// </summary>
public static class WindmillMeshes
{
    public const float TowerHeight = 9f;

    /// <summary>Where the wheel's hub sits on the tower, in the tower's own space.</summary>
    public static readonly Vector3 HubPosition = new(0f, TowerHeight + 0.45f, -0.75f);

    private const float BaseHalf = 1.2f;
    private const float TopHalf = 0.32f;
    private const float WheelRadius = 1.7f;
    private const int Blades = 16;

    private static readonly Color Steel = new(0.60f, 0.62f, 0.64f);
    private static readonly Color Blade = new(0.86f, 0.86f, 0.82f);
    private static readonly Color Vane = new(0.72f, 0.18f, 0.14f);
    private static readonly Color Concrete = new(0.62f, 0.61f, 0.58f);
    private static readonly Vector2 Angle = new(0.09f, 0.09f);

    public static PropModel Tower()
    {
        var b = new MeshBuilder();
        var solids = new List<Solid>();
        for (var corner = 0; corner < 4; corner++)
        {
            var leg = new Beam(Corner(corner, 0f) - new Vector3(0, 0.3f, 0), Corner(corner, TowerHeight), Angle);
            leg.AddTo(b, Steel);
            solids.Add(Solid.Cylinder(leg.From, leg.To, 0.07f));
            b.AddBox(Corner(corner, 0f) + new Vector3(0, 0.05f, 0), new Vector3(0.45f, 0.4f, 0.45f), Concrete);
            solids.Add(Solid.StandingBox(Corner(corner, 0f) - new Vector3(0, 0.15f, 0), new Vector3(0.45f, 0.4f, 0.45f)));
        }

        var levels = new[] { 0.6f, 2.7f, 4.8f, 6.9f, TowerHeight - 0.1f };
        for (var level = 0; level < levels.Length; level++)
        {
            for (var side = 0; side < 4; side++)
            {
                new Beam(Corner(side, levels[level]), Corner(side + 1, levels[level]), new Vector2(0.06f, 0.05f)).AddTo(b, Steel);
                if (level + 1 < levels.Length)
                    new Beam(Corner(side, levels[level]), Corner(side + 1, levels[level + 1]), new Vector2(0.04f, 0.03f)).AddTo(b, Steel);
            }
        }

        b.AddBox(new Vector3(0, TowerHeight + 0.05f, 0), new Vector3(TopHalf * 2.6f, 0.08f, TopHalf * 2.6f), Steel);
        b.AddBox(new Vector3(0, TowerHeight + 0.45f, -0.1f), new Vector3(0.32f, 0.36f, 1.1f), Steel);
        new Beam(new Vector3(0, TowerHeight + 0.5f, 0.3f), new Vector3(0, TowerHeight + 0.7f, 2.6f), new Vector2(0.08f, 0.06f)).AddTo(b, Steel);
        b.AddBox(new Vector3(0, TowerHeight + 0.8f, 2.5f), new Vector3(0.04f, 0.9f, 1.4f), Vane);
        b.AddCylinder(new Vector3(0, -0.1f, 0), 0.05f, 0.05f, TowerHeight + 0.3f, 5, Steel);
        return new PropModel(b.Build("WindmillTower"), solids);
    }

    /// <summary>The wheel: blades slanted to the wind between two rings, round a hub; it faces -Z and turns about Z.</summary>
    public static Mesh Wheel()
    {
        var b = new MeshBuilder();
        for (var k = 0; k < Blades; k++)
        {
            var angle = MathF.Tau * k / Blades;
            b.Placement = Matrix4x4.CreateRotationY(0.35f) * Matrix4x4.CreateTranslation(0, (WheelRadius + 0.45f) / 2f, 0) * Matrix4x4.CreateRotationZ(angle);
            b.AddBox(Vector3.Zero, new Vector3(0.3f, WheelRadius - 0.4f, 0.025f), Blade);
        }

        b.Placement = Matrix4x4.Identity;
        foreach (var radius in new[] { 0.5f, WheelRadius })
        {
            for (var k = 0; k < Blades; k++)
            {
                Vector3 At(int i) => new(MathF.Cos(MathF.Tau * i / Blades) * radius, MathF.Sin(MathF.Tau * i / Blades) * radius, 0f);
                new Beam(At(k), At(k + 1), new Vector2(0.05f, 0.05f)).AddTo(b, Steel);
            }
        }

        b.Placement = MeshBuilder.At(new Vector3(0, 0, 0.15f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        b.AddCylinder(Vector3.Zero, 0.16f, 0.1f, 0.4f, 8, Steel, smooth: true);
        b.Placement = Matrix4x4.Identity;
        return b.Build("WindmillWheel");
    }

    /// <summary>A leg's point at <paramref name="height"/>; corners go round the tower from the south-west.</summary>
    private static Vector3 Corner(int corner, float height)
    {
        var half = BaseHalf + (TopHalf - BaseHalf) * height / TowerHeight;
        var (x, z) = (corner % 4) switch
        {
            0 => (-1f, -1f),
            1 => (1f, -1f),
            2 => (1f, 1f),
            _ => (-1f, 1f),
        };
        return new Vector3(x * half, height, z * half);
    }
}
