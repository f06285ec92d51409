using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Solids;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Meshes;

/// <summary>The map's dangers: a mine half hidden in the grass and a bee hive on its stand.</summary>
public static class HazardMeshes
{
    private static readonly Color MineBody = new(0.28f, 0.31f, 0.2f);
    private static readonly Color MineRim = new(0.2f, 0.22f, 0.15f);
    private static readonly Color Trigger = new(0.72f, 0.16f, 0.1f);
    private static readonly Color HiveWhite = new(0.93f, 0.9f, 0.8f);
    private static readonly Color HiveYellow = new(0.95f, 0.8f, 0.36f);
    private static readonly Color HiveLid = new(0.55f, 0.42f, 0.3f);
    private static readonly Color Stand = new(0.42f, 0.3f, 0.2f);

    /// <summary>A round mine 36 cm across, mostly sunk, its red pressure cap showing; nothing solid, so it is stepped on.</summary>
    public static Mesh Mine()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0f, -0.02f, 0f), 0.18f, 0.16f, 0.06f, 12, MineBody);
        b.AddCylinder(new Vector3(0f, 0.035f, 0f), 0.12f, 0.1f, 0.015f, 10, MineRim);
        b.AddCylinder(new Vector3(0f, 0.045f, 0f), 0.045f, 0.04f, 0.025f, 8, Trigger);
        return b.Build("Mine");
    }

    /// <summary>A hive of three stacked boxes under a sloped lid, on a low stand, 1.1 m tall; solid as one box.</summary>
    public static PropModel BeeHive()
    {
        var b = new MeshBuilder();
        foreach (var x in (ReadOnlySpan<float>)[-0.2f, 0.2f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-0.2f, 0.2f])
                b.AddBox(new Vector3(x, 0.12f, z), new Vector3(0.05f, 0.24f, 0.05f), Stand);
        }

        b.AddBox(new Vector3(0f, 0.26f, 0f), new Vector3(0.56f, 0.04f, 0.56f), Stand);
        for (var i = 0; i < 3; i++)
            b.AddBox(new Vector3(0f, 0.4f + i * 0.23f, 0f), new Vector3(0.5f, 0.22f, 0.46f), i == 1 ? HiveYellow : HiveWhite);
        // The bees' door: a dark slot along the bottom box's front.
        b.AddBox(new Vector3(0f, 0.31f, 0.232f), new Vector3(0.3f, 0.025f, 0.01f), new Color(0.12f, 0.1f, 0.08f));
        b.Placement = MeshBuilder.At(new Vector3(0f, 1.02f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f));
        b.AddBox(Vector3.Zero, new Vector3(0.58f, 0.05f, 0.56f), HiveLid);
        b.Placement = Matrix4x4.Identity;
        return new PropModel(b.Build("BeeHive"), [Solid.StandingBox(Vector3.Zero, new Vector3(0.56f, 1.08f, 0.56f))]);
    }
}
