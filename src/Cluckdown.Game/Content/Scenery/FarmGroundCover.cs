using System.Numerics;
using Cluckdown.Game.Content.Meshes;

namespace Cluckdown.Game.Content.Scenery;

/// <summary>The dirt paths and the tufts of grass and flowers around the yard, where the player sees the ground up close.</summary>
public static class FarmGroundCover
{
    private const float Tile = 12f;
    private const float Extent = 36f;
    private const int SpotsPerTile = 26;

    public static void Build(FarmSite site)
    {
        site.Add("Path", PathMesh.Build(FarmLayout.Paths, FarmLayout.PathHalfWidth, site.Terrain.HeightAt), castsShadow: false);

        var random = site.Engine.Random;
        var spots = new List<Vector2>();
        // Tiles rather than one big mesh, so the ones behind the view are culled.
        for (var x = -Extent; x < Extent; x += Tile)
        {
            for (var z = -Extent; z < Extent; z += Tile)
            {
                spots.Clear();
                for (var i = 0; i < SpotsPerTile; i++)
                {
                    var at = new Vector2(x + random.Range(0f, Tile), z + random.Range(0f, Tile));
                    if (IsOpenGround(at))
                        spots.Add(at);
                }

                if (spots.Count > 0)
                    site.Add("Meadow", MeadowMesh.Build(spots, 0.12f, random, site.Terrain.HeightAt), castsShadow: false);
            }
        }
    }

    private static bool IsOpenGround(Vector2 at) =>
        FarmLayout.DistanceToPath(at) > FarmLayout.PathHalfWidth + 0.3f &&
        !FarmLayout.InPaddock(at, -0.3f) &&
        Vector2.Distance(at, FarmLayout.BarnPosition) > 8f &&
        Vector2.Distance(at, FarmLayout.SiloPosition) > 2.6f;
}
