using System.Numerics;
using Cluckdown.Game.World.Meshes;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// The pond: water over the ground's hollow, lily pads, and reeds along its northern and western banks. It is shallow enough to
/// wade, so nothing solid bars it; the walk grid keeps chickens out of it.
/// </summary>
public static class MapPond
{
    /// <summary>The water sheet reaches past the shore line; the rising bank hides what lies beyond the true water's edge.</summary>
    private const float WaterReach = 1.2f;

    public static void Build(MapSite site)
    {
        var level = site.Ground.PondLevel;
        site.Add("Water", PondMeshes.Water(MapLayout.PondCentre, MapLayout.PondRadii * WaterReach, MapLayout.PondAngle, level), castsShadow: false);

        var random = site.Random;
        var pads = new List<Vector2>();
        for (var i = 0; i < 14; i++)
            pads.Add(MapLayout.PondCentre + PondMeshes.OnOval(MapLayout.PondRadii * random.Range(0.35f, 0.8f), MapLayout.PondAngle, random.Range(-0.6f, 1.6f)));
        site.Add("LilyPads", PondMeshes.LilyPads(pads, level, random), castsShadow: false);

        var reeds = new List<Vector2>();
        foreach (var (from, to) in new[] { (1.2f, 2.9f), (3.6f, 4.3f) })
        {
            for (var around = from; around < to; around += 0.09f)
                reeds.Add(MapLayout.PondCentre + PondMeshes.OnOval(MapLayout.PondRadii * random.Range(0.98f, 1.12f), MapLayout.PondAngle, around + random.Range(-0.04f, 0.04f)));
        }

        site.Add("Reeds", PondMeshes.ReedBeds(reeds, random, site.Terrain.HeightAt), castsShadow: false);
    }
}
