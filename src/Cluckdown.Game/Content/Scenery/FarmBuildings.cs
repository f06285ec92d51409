using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Content.Meshes;

namespace Cluckdown.Game.Content.Scenery;

/// <summary>The barn, the silo and the paddock's fence with its open gate.</summary>
public static class FarmBuildings
{
    private static readonly Color GateWood = new(0.60f, 0.46f, 0.30f);

    public static void Build(FarmSite site)
    {
        // Buildings and fences cast no blob: a round smudge under a long wall looks wrong, and their bases sit in the ground.
        site.Place("Barn", BarnMeshes.Barn(), FarmLayout.BarnPosition, 0f, castsShadow: false);
        site.Place("Silo", BarnMeshes.Silo(), FarmLayout.SiloPosition, 0f, castsShadow: false);
        site.Add("Fence", FenceMesh.Build([PaddockRun()], site.Terrain.HeightAt), castsShadow: false);
        site.Place("Gate", Gate(), new Vector2(FarmLayout.GateSpan.Y, FarmLayout.PaddockMin.Y), -100f, castsShadow: false);
    }

    /// <summary>The fence line from the gate's east post right round the paddock to its west post.</summary>
    private static Vector2[] PaddockRun()
    {
        Vector2 min = FarmLayout.PaddockMin, max = FarmLayout.PaddockMax;
        return
        [
            new(FarmLayout.GateSpan.Y, min.Y), new(max.X, min.Y), new(max.X, max.Y), new(min.X, max.Y), new(min.X, min.Y),
            new(FarmLayout.GateSpan.X, min.Y),
        ];
    }

    /// <summary>A five-bar gate hinged at its origin, reaching along -X (so turning it swings it open).</summary>
    private static Engine.Rendering.Mesh Gate()
    {
        var b = new MeshBuilder();
        var length = FarmLayout.GateSpan.Y - FarmLayout.GateSpan.X - 0.15f;
        var section = new Vector2(0.09f, 0.05f);
        for (var i = 0; i < 4; i++)
        {
            var y = 0.25f + i * 0.24f;
            FenceMesh.AddBeam(b, new Vector3(-0.08f, y, 0), new Vector3(-length, y, 0), section, GateWood);
        }

        FenceMesh.AddBeam(b, new Vector3(-0.1f, 0.25f, 0.01f), new Vector3(-length + 0.05f, 0.97f, 0.01f), section, GateWood);
        FenceMesh.AddBeam(b, new Vector3(-0.08f, 0.2f, 0), new Vector3(-0.08f, 1.02f, 0), new Vector2(0.1f, 0.06f), GateWood);
        FenceMesh.AddBeam(b, new Vector3(-length, 0.2f, 0), new Vector3(-length, 1.02f, 0), new Vector2(0.1f, 0.06f), GateWood);
        b.Placement = Matrix4x4.Identity;
        return b.Build("Gate");
    }
}
