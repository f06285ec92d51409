/*
 * Lays the path mesh, then walks a square grid of tiles, scattering random candidate spots in each
 * and building one meadow mesh from those that pass the open-ground test. Rejected spots are not
 * redrawn, so tiles crossed by paths, plots or the hedge come out thinner.
 */
using System.Numerics;
using Cluckdown.Game.World.Meshes;

namespace Cluckdown.Game.World.Map;

/// <summary>The dirt paths, and tufts of grass and flowers over the open ground: thick round the yard, thinner further out.</summary>
public static class MapGroundCover
{
    private const float Tile = 12f;
    /// <summary>
    /// Half the grid's side: 72 clears the hedge's mean radius of 66 plus its wander of 3, and
    /// makes twelve tiles a side.
    /// </summary>
    private const float Extent = 72f;
    private const float YardReach = 36f;
    private const int SpotsInTheYard = 26;
    private const int SpotsFurtherOut = 5;

    public static void Build(MapSite site)
    {
        site.Add("Path", PathMesh.Build(MapLayout.Paths, MapLayout.PathHalfWidth, site.Terrain.HeightAt), castsShadow: false);

        var random = site.Random;
        var spots = new List<Vector2>();
        // Tiles rather than one big mesh, so the ones behind the view are culled.
        for (var x = -Extent; x < Extent; x += Tile)
        {
            for (var z = -Extent; z < Extent; z += Tile)
            {
                spots.Clear();
                var middle = new Vector2(x + Tile / 2f, z + Tile / 2f);
                // Larger of the two axis distances, so the yard is a square: middles at 6, 18 and
                // 30 are dense, 42 onward sparse.
                var count = MathF.Max(MathF.Abs(middle.X), MathF.Abs(middle.Y)) < YardReach ? SpotsInTheYard : SpotsFurtherOut;
                for (var i = 0; i < count; i++)
                {
                    var at = new Vector2(x + random.Range(0f, Tile), z + random.Range(0f, Tile));
                    if (IsOpenGround(site, at))
                        spots.Add(at);
                }

                // Corner tiles lie wholly outside the hedge and end up with no spots.
                if (spots.Count > 0)
                    site.Add("Meadow", MeadowMesh.Build(spots, 0.12f, random, site.Terrain.HeightAt), castsShadow: false, detailHeight: MeadowMesh.TuftHeight);
            }
        }
    }

    private static bool IsOpenGround(MapSite site, Vector2 at) =>
        MapBorder.Inside(at) > 1.2f &&
        MapLayout.DistanceToPath(at) > MapLayout.PathHalfWidth + 0.3f &&
        !MapLayout.InPaddock(at, -0.3f) && !MapLayout.InField(at, -0.3f) && !MapLayout.InGarden(at, -0.3f) &&
        MapLayout.PondDistance(at) > 1.15f &&
        Vector2.Distance(at, MapLayout.BarnPosition) > 8f &&
        site.IsClear(at, 0.1f);
}
