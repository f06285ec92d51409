using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Meshes;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.Chickens;

/// <summary>The feather colours of each look, and the shapes of the parts every look shares, each in the space of the joint it hangs from.</summary>
internal static class ChickenShapes
{
    public static readonly Color Red = new(0.86f, 0.13f, 0.10f);
    private static readonly Color BeakColor = new(0.96f, 0.72f, 0.22f);
    private static readonly Color Shank = new(0.95f, 0.68f, 0.26f);
    private static readonly Color Eye = new(0.05f, 0.04f, 0.03f);
    private static readonly Color CollarBlue = new(0.12f, 0.45f, 1f);
    private static readonly Color BellGold = new(1f, 0.8f, 0.2f);

    public static ChickenPalette Palette(ChickenLook look) => look switch
    {
        ChickenLook.BrownHen => new(new Color(0.66f, 0.38f, 0.18f), new Color(0.52f, 0.27f, 0.12f), new Color(0.20f, 0.15f, 0.12f), new Color(0.82f, 0.56f, 0.26f)),
        // A red rooster: rust body, darker wings, a deep red sickle tail and golden hackles.
        ChickenLook.Rooster => new(new Color(0.70f, 0.26f, 0.10f), new Color(0.46f, 0.14f, 0.07f), new Color(0.62f, 0.08f, 0.06f), new Color(0.93f, 0.62f, 0.22f)),
        // Black with a green sheen, unlike any bird of the flock.
        ChickenLook.TameHen => new(new Color(0.11f, 0.11f, 0.13f), new Color(0.07f, 0.10f, 0.09f), new Color(0.05f, 0.09f, 0.08f), new Color(0.16f, 0.15f, 0.18f)),
        _ => new(new Color(0.97f, 0.96f, 0.92f), new Color(0.90f, 0.89f, 0.85f), new Color(0.94f, 0.93f, 0.89f), new Color(0.98f, 0.97f, 0.94f)),
    };

    public static Mesh Neck(string name, Color color, MeshDetail? detail = null)
    {
        var b = new MeshBuilder(detail);
        b.AddEllipsoid(new Vector3(0, 0.06f, 0.01f), new Vector3(0.075f, 0.1f, 0.075f), 5, 8, color);
        return b.Build(name);
    }

    /// <summary>A neck with a pet's collar round its foot: a bright blue band and a gold bell under the beak.</summary>
    public static Mesh CollaredNeck(string name, Color color, MeshDetail? detail = null)
    {
        var b = new MeshBuilder(detail);
        b.AddEllipsoid(new Vector3(0, 0.06f, 0.01f), new Vector3(0.075f, 0.1f, 0.075f), 5, 8, color);
        b.AddCylinder(new Vector3(0f, -0.005f, 0.01f), 0.084f, 0.08f, 0.045f, 10, CollarBlue);
        b.AddEllipsoid(new Vector3(0f, -0.012f, 0.098f), new Vector3(0.024f, 0.024f, 0.024f), 4, 6, BellGold);
        return b.Build(name);
    }

    /// <summary>
    /// The head with its eyes, the comb on top and the wattle under the beak: parts that never move apart. A rooster's comb
    /// and wattles are <paramref name="combSize"/> times a hen's.
    /// </summary>
    public static Mesh Head(string name, Color color, float combSize = 1f, MeshDetail? detail = null)
    {
        var b = new MeshBuilder(detail);
        b.AddEllipsoid(Vector3.Zero, new Vector3(0.07f, 0.075f, 0.08f), 6, 9, color);
        foreach (var side in new[] { -1f, 1f })
            b.AddEllipsoid(new Vector3(side * 0.058f, 0.018f, 0.04f), new Vector3(0.016f, 0.016f, 0.016f), 3, 5, Eye);
        var comb = new Vector3(0, 0.068f, 0f);
        var s = combSize;
        b.AddEllipsoid(comb + new Vector3(0, 0.005f * s, -0.035f * s), new Vector3(0.014f, 0.03f, 0.022f) * s, 3, 5, Red);
        b.AddEllipsoid(comb + new Vector3(0, 0.022f * s, 0f), new Vector3(0.015f, 0.04f, 0.024f) * s, 3, 5, Red);
        b.AddEllipsoid(comb + new Vector3(0, 0.01f * s, 0.035f * s), new Vector3(0.014f, 0.032f, 0.022f) * s, 3, 5, Red);
        foreach (var side in new[] { -1f, 1f })
            b.AddEllipsoid(new Vector3(side * 0.012f, -0.058f - 0.02f * (s - 1f), 0.05f), new Vector3(0.016f, 0.032f, 0.016f) * s, 3, 5, Red);
        return b.Build(name);
    }

    public static Mesh Beak(MeshDetail? detail = null)
    {
        var b = new MeshBuilder(detail);
        b.Placement = Matrix4x4.CreateScale(1f, 1f, 0.7f) * Matrix4x4.CreateRotationX(MathF.PI / 2f);
        b.AddCone(Vector3.Zero, 0.024f, 0.06f, 6, BeakColor, smooth: true);
        return b.Build("ChickenBeak");
    }

    /// <summary>A hen's tail: three short feathers fanned up and back.</summary>
    public static Mesh Tail(string name, Color color, MeshDetail? detail = null)
    {
        var b = new MeshBuilder(detail);
        for (var i = -1; i <= 1; i++)
        {
            b.Placement = MeshBuilder.At(new Vector3(i * 0.035f, 0.05f, 0), Quaternion.CreateFromYawPitchRoll(0, -0.55f, i * 0.35f));
            b.AddEllipsoid(new Vector3(0, 0.04f, 0), new Vector3(0.03f, 0.11f, 0.065f), 4, 6, color);
        }

        return b.Build(name);
    }

    /// <summary>A leg hanging from the hip joint down to the ground 0.2 m below, with three toes forward and one back.</summary>
    public static Mesh Leg(string name, Color thigh, MeshDetail? detail = null)
    {
        var b = new MeshBuilder(detail);
        b.AddCylinder(new Vector3(0, -0.19f, 0), 0.014f, 0.016f, 0.12f, 5, Shank);
        b.AddEllipsoid(new Vector3(0, -0.06f, 0), new Vector3(0.03f, 0.06f, 0.035f), 3, 5, thigh);
        foreach (var angle in new[] { -0.45f, 0f, 0.45f, MathF.PI })
        {
            // A toe is a flat wedge: seen from above or the side it reads as a toe, at a fraction of a box's triangles.
            b.Placement = MeshBuilder.At(new Vector3(0, -0.2f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
            b.AddFlatTriangle(new Vector3(-0.008f, 0.001f, 0f), new Vector3(0f, 0.012f, 0f), new Vector3(0f, 0.001f, 0.07f), Shank);
            b.AddFlatTriangle(new Vector3(0f, 0.012f, 0f), new Vector3(0.008f, 0.001f, 0f), new Vector3(0f, 0.001f, 0.07f), Shank);
        }

        return b.Build(name);
    }
}
