using System.Numerics;
using Cluckdown.Game.World.Meshes;

namespace Cluckdown.Game.World.Map;

/// <summary>Boulders in clusters a player can hide behind, small rocks scattered in the grass, and rocks on the hills beyond the hedge.</summary>
public static class MapRocks
{
    private const int Shapes = 5;

    /// <summary>The cosine of the steepest slope a rock lies on: 15 degrees.</summary>
    private const float SteepestGround = 0.966f;

    private static readonly (Vector2 Centre, float Radius, int Count)[] Clusters =
    [
        (new(-41f, -36f), 5f, 6),
        (new(21f, 50f), 4f, 4),
        (new(-55f, -12f), 3.5f, 3),
        (new(57f, 24f), 3f, 3),
        (new(-6f, 58f), 3f, 3),
    ];

    public static void Build(MapSite site)
    {
        var random = site.Random;
        var shapes = new PropModel[Shapes];
        for (var i = 0; i < shapes.Length; i++)
            shapes[i] = PropMeshes.Rock(random, 1f);

        foreach (var (centre, radius, count) in Clusters)
        {
            var placed = 0;
            for (var attempt = 0; attempt < count * 20 && placed < count; attempt++)
            {
                if (Lay(site, shapes[random.Range(0, Shapes)], Scatter.InDisc(random, centre, radius), random.Range(1.6f, 2.8f)))
                    placed++;
            }
        }

        Strew(site, shapes, 20, 0f, MapBorder.MeanRadius - 4f, 0.5f, 1.2f);
        Strew(site, shapes, 10, MapBorder.MeanRadius + 6f, 130f, 0.8f, 2.2f);
    }

    private static void Strew(MapSite site, PropModel[] shapes, int count, float inner, float outer, float smallest, float largest)
    {
        var random = site.Random;
        var placed = 0;
        for (var attempt = 0; attempt < count * 30 && placed < count; attempt++)
        {
            if (Lay(site, shapes[random.Range(0, Shapes)], Scatter.InRing(random, Vector2.Zero, inner, outer), random.Range(smallest, largest)))
                placed++;
        }
    }

    private static bool Lay(MapSite site, PropModel shape, Vector2 at, float scale)
    {
        var reach = 0.6f * scale;
        var inside = MapBorder.Inside(at);
        if (inside > -3f && inside < reach + 1f)
            return false;
        if (MapLayout.InPaddock(at, -2f) || MapLayout.InField(at, -1f) || MapLayout.InGarden(at, -1f) || MapLayout.PondDistance(at) < 1.3f)
            return false;
        if (MapLayout.DistanceToPath(at) < MapLayout.PathHalfWidth + reach + 0.5f || MapPlaces.Crowds(at, reach) || !site.IsClear(at, reach + 0.6f))
            return false;
        // On a slope the downhill side of a rock would show daylight under it: sink it by the drop across its footprint. Steep
        // ground would swallow most of it, so none lie there.
        var normal = site.Terrain.NormalAt(at.X, at.Y, reach);
        if (normal.Y < SteepestGround)
            return false;
        var sink = reach * MathF.Sqrt(1f - normal.Y * normal.Y) / normal.Y;
        site.Place("Rock", shape, at, site.Random.Range(0f, 360f), castsShadow: false, scale: scale, lift: -sink);
        return true;
    }
}
