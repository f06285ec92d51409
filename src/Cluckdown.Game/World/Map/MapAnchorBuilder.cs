using System.Globalization;
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Navigation;

namespace Cluckdown.Game.World.Map;

/// <summary>Makes the anchor objects from <see cref="MapPlaces"/> and picks the open ground chickens are let loose on.</summary>
internal static class MapAnchorBuilder
{
    private const int PointsPerGroup = 12;
    private const float GroupPointSpacing = 1.6f;
    private const int ChickenSpawnPoints = 90;
    private const float ChickenPointSpacing = 4f;

    /// <summary>Steeper ground than this cost (see <see cref="MapWalkability"/>) makes a poor place to drop a chicken.</summary>
    private const float MostCost = 1.6f;

    public static MapAnchors Build(MapSite site, WalkGrid walk)
    {
        var starts = new List<GameObject>();
        for (var i = 0; i < MapPlaces.Starts.Length; i++)
            starts.Add(Marker(site, $"Start {Number(i)}", MapPlaces.Starts[i]));
        var markers = new List<GameObject>();
        for (var i = 0; i < MapPlaces.Markers.Length; i++)
        {
            var marker = Marker(site, $"Spawn Marker {Number(i)}", MapPlaces.Markers[i]);
            marker.Tag = MapAnchors.SpawnPointTag;
            markers.Add(marker);
        }

        // Every place must be reachable from the first start, so nothing is let loose in a pocket nobody can get into.
        var (homeColumn, homeRow) = walk.CellAt(MapPlaces.Starts[0]);
        var home = walk.RegionOf(homeColumn, homeRow);
        var groups = new List<EnemyGroupArea>();
        for (var i = 0; i < MapPlaces.GroupAreas.Length; i++)
        {
            var area = MapPlaces.GroupAreas[i];
            var group = Marker(site, $"Enemy Group {Number(i)}", area.Centre);
            group.SetActive(false);
            var points = Spread(site, walk, home, area, PointsPerGroup, GroupPointSpacing);
            groups.Add(new EnemyGroupArea(group, area, points));
        }

        var everywhere = new RoamArea("Play Area", Vector2.Zero, MapBorder.MeanRadius + MapBorder.Wander);
        var chickenPoints = Spread(site, walk, home, everywhere, ChickenSpawnPoints, ChickenPointSpacing);
        return new MapAnchors(starts, markers, groups, chickenPoints, MapPlaces.GroupAreas);
    }

    private static GameObject Marker(MapSite site, string name, Vector2 at)
    {
        var marker = site.Engine.CreateObject(name, site.Root);
        marker.Transform.Position = site.OnGround(at);
        return marker;
    }

    /// <summary>Up to <paramref name="count"/> points on easy, reachable ground in the area, at least <paramref name="spacing"/> apart.</summary>
    private static List<Vector3> Spread(MapSite site, WalkGrid walk, int region, RoamArea area, int count, float spacing)
    {
        var random = site.Random;
        var points = new List<Vector3>();
        for (var attempt = 0; attempt < count * 40 && points.Count < count; attempt++)
        {
            var at = Scatter.InDisc(random, area.Centre, area.Radius);
            var (column, row) = walk.CellAt(at);
            if (walk.RegionOf(column, row) != region || walk.CostOf(column, row) > MostCost)
                continue;
            var ground = site.OnGround(at);
            if (points.Exists(p => Vector2.DistanceSquared(new Vector2(p.X, p.Z), at) < spacing * spacing))
                continue;
            points.Add(ground);
        }

        return points;
    }

    private static string Number(int i) => i.ToString("00", CultureInfo.InvariantCulture);
}
