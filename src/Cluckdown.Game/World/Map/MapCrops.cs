using System.Numerics;
using Cluckdown.Game.World.Meshes;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// The wheat field and the kitchen garden. Crops stop nothing: a player pushes through the wheat, and chickens hide in it.
/// </summary>
public static class MapCrops
{
    private const float RowSpacing = 0.75f;
    private const int FieldParts = 2;

    /// <summary>
    /// Metres from which the wheat is drawn as its far copy, a cross-section every third step of the row, blended into it:
    /// there a step is a few pixels long, and the rows keep their places and colours.
    /// </summary>
    private const float WheatFarFrom = 35f;

    private const int FarStepsPerSection = 3;

    public static void Build(MapSite site)
    {
        var min = MapLayout.FieldMin + new Vector2(0.5f);
        var max = MapLayout.FieldMax - new Vector2(0.5f);
        // Quarters, so the parts behind the view are left out.
        var size = (max - min) / FieldParts;
        for (var i = 0; i < FieldParts; i++)
        {
            for (var j = 0; j < FieldParts; j++)
            {
                var west = min.X + size.X * i;
                var rows = new List<float>();
                for (var x = west + RowSpacing / 2f; x < west + size.X; x += RowSpacing)
                    rows.Add(x);
                var (south, north) = (min.Y + size.Y * j, min.Y + size.Y * (j + 1));
                var wheat = site.Add("Wheat", CropMeshes.Wheat(rows, south, north, site.Terrain.HeightAt), castsShadow: false, detailHeight: CropMeshes.WheatHeight);
                wheat.FarMesh = CropMeshes.Wheat(rows, south, north, site.Terrain.HeightAt, FarStepsPerSection);
                wheat.FarDistance = WheatFarFrom;
            }
        }

        var garden = new List<float>();
        for (var z = MapLayout.GardenMin.Y + 0.6f; z < MapLayout.GardenMax.Y - 0.3f; z += 0.9f)
            garden.Add(z);
        site.Add("Greens", CropMeshes.Greens(garden, MapLayout.GardenMin.X + 0.5f, MapLayout.GardenMax.X - 0.5f, site.Random, site.Terrain.HeightAt), castsShadow: false,
            detailHeight: CropMeshes.GreensHeight);
    }
}
