using System.Globalization;
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Navigation;

namespace Cluckdown.Game.World.Map;

/// <summary>Picks the anchors' places from <see cref="MapPlaces"/> and the open ground chickens are let loose on, and makes the anchor objects.</summary>
internal static class MapAnchorBuilder
{
    private const int PointsPerGroup = 12;
    private const float GroupPointSpacing = 1.6f;
    private const int ChickenSpawnPoints = 90;
    private const float ChickenPointSpacing = 4f;

    /// <summary>Steeper ground than this cost (see <see cref="MapWalkability"/>) makes a poor place to drop a chicken.</summary>
    private const float MostCost = 1.6f;

    public static MapAnchorPlan Plan(MapSite site, WalkGrid walk)
    {
        // Every place must be reachable from the first start, so nothing is let loose in a pocket nobody can get into.
        var (homeColumn, homeRow) = walk.CellAt(MapPlaces.Starts[0]);
        var home = walk.RegionOf(homeColumn, homeRow);
        var groups = new List<(RoamArea, Vector3, IReadOnlyList<Vector3>)>();
        foreach (var area in MapPlaces.GroupAreas)
            groups.Add((area, site.OnGround(area.Centre), Spread(site, walk, home, area, PointsPerGroup, GroupPointSpacing)));

        var everywhere = new RoamArea("Play Area", Vector2.Zero, MapBorder.MeanRadius + MapBorder.Wander);
        var chickenPoints = Spread(site, walk, home, everywhere, ChickenSpawnPoints, ChickenPointSpacing);
        return new MapAnchorPlan([.. MapPlaces.Starts.Select(site.OnGround)], [.. MapPlaces.Markers.Select(site.OnGround)], groups, chickenPoints,
            MapPlaces.GroupAreas);
    }

    /// <summary>The anchor objects of one scene, under <paramref name="root"/>: the starts, the tagged markers and the enemy groups, inactive.</summary>
    public static MapAnchors Make(GameEngine engine, Transform root, MapAnchorPlan plan)
    {
        var starts = new List<GameObject>();
        for (var i = 0; i < plan.Starts.Count; i++)
            starts.Add(Marker(engine, root, $"Start {Number(i)}", plan.Starts[i]));
        var markers = new List<GameObject>();
        for (var i = 0; i < plan.Markers.Count; i++)
        {
            var marker = Marker(engine, root, $"Spawn Marker {Number(i)}", plan.Markers[i]);
            marker.Tag = MapAnchors.SpawnPointTag;
            markers.Add(marker);
        }

        var groups = new List<EnemyGroupArea>();
        for (var i = 0; i < plan.Groups.Count; i++)
        {
            var (area, centre, points) = plan.Groups[i];
            var group = Marker(engine, root, $"Enemy Group {Number(i)}", centre);
            group.SetActive(false);
            groups.Add(new EnemyGroupArea(group, area, points));
        }

        return new MapAnchors(starts, markers, groups, plan.ChickenSpawnPoints, plan.RoamAreas);
    }

    private static GameObject Marker(GameEngine engine, Transform root, string name, Vector3 at)
    {
        var marker = engine.CreateObject(name, root);
        marker.Transform.Position = at;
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
