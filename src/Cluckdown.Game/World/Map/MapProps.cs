/*
 * Sets the farm's loose props down on the shared MapSite, most through Place, which stands a model
 * on the terrain and records its solids in world space. Builders that run later, such as the
 * rocks, test their spots against those solids. The bale stacks, the woodpile and the stone walls
 * draw on the site's one random sequence, so adding, dropping or reordering a draw here changes
 * what later builders get from the same seed.
 */
using System.Numerics;
using Cluckdown.Game.World.Meshes;

namespace Cluckdown.Game.World.Map;

/// <summary>Hay round the barn and out in the meadows, the tractor, the hen house, old stone walls, the wind pump and its trough, the farmhouse's woodpile.</summary>
public static class MapProps
{
    public static void Build(MapSite site)
    {
        var random = site.Random;
        var round = PropMeshes.RoundBale();
        var square = PropMeshes.SquareBale();
        var barn = MapLayout.BarnPosition;
        // These three are offsets from the barn and move with it, the first landing at (-8.5, 19);
        // the five after them are fixed map coordinates.
        site.Place("HayBale", round, barn + new Vector2(-7.5f, -2f), 80f, castsShadow: true);
        site.Place("HayBale", round, barn + new Vector2(-8.2f, 0.4f), 95f, castsShadow: true);
        site.Place("HayBale", round, barn + new Vector2(-7f, -4.6f), 20f, castsShadow: true);
        site.Place("HayBale", round, new Vector2(-7f, -26f), 30f, castsShadow: true);
        site.Place("HayBale", round, new Vector2(-5.1f, -27.4f), 75f, castsShadow: true);
        site.Place("HayBale", round, new Vector2(18.8f, 13.2f), 5f, castsShadow: true);
        site.Place("HayBale", round, new Vector2(46f, 3.5f), 60f, castsShadow: true);
        site.Place("HayBale", round, new Vector2(47.2f, 5.6f), 110f, castsShadow: true);
        SquareStack(site, square, new Vector2(MapLayout.PaddockMin.X - 1.6f, MapLayout.PaddockMax.Y - 1.2f), random.Range(-4f, 4f));
        SquareStack(site, square, new Vector2(11.6f, 26.8f), random.Range(-4f, 4f));

        site.Place("Tractor", TractorMesh.Build(), MapLayout.TractorPosition, MapLayout.TractorYaw, castsShadow: true);
        site.Place("Trough", PropMeshes.Trough(), MapLayout.TroughPosition, 30f, castsShadow: false);
        site.Place("Woodpile", PropMeshes.Woodpile(random), MapLayout.FarmhousePosition + new Vector2(3.5f, 6.8f), 0f, castsShadow: false);

        site.Place("Coop", CoopMesh.Build(), MapLayout.CoopPosition, -90f, castsShadow: false);
        // The walls are built between world-space ends, following the terrain's height, so they
        // are added at the origin rather than placed.
        foreach (var (from, to) in MapLayout.StoneWalls)
            site.Add("StoneWall", StoneWallMesh.Build(from, to, random, site.Terrain.HeightAt), castsShadow: false);

        var windmill = site.Place("Windmill", WindmillMeshes.Tower(), MapLayout.WindmillPosition, -35f, castsShadow: false);
        var wheel = site.Add("WindmillWheel", WindmillMeshes.Wheel(), castsShadow: false);
        // With a parent set, the position below is read within the tower's own pose, so the wheel
        // takes on its -35 degree turn. The tower has to be added first, since pieces are made in
        // order.
        wheel.Parent = windmill;
        wheel.Still = false;
        wheel.Position = WindmillMeshes.HubPosition;
        wheel.Fit(hub => hub.AddComponent<Spinner>().DegreesPerSecond = 55f);
    }

    /// <summary>Three small bales side by side with a fourth on top. Turned a quarter, each bale's long side runs north.</summary>
    private static void SquareStack(MapSite site, PropModel bale, Vector2 corner, float wobble)
    {
        // The middle bale stays at 90 degrees and the outer two turn opposite ways: a wobble of 4
        // gives 86, 90 and 94.
        for (var i = 0; i < 3; i++)
            site.Place("HayBale", bale, corner + new Vector2(i * 0.52f, 0f), 90f + wobble * (i - 1), castsShadow: true);
        // Rests midway between the first two bales. The lift counts from the terrain at this
        // point, not from the bales beneath, so a stack needs nearly level ground.
        site.Place("HayBale", bale, corner + new Vector2(0.26f, 0f), 90f, castsShadow: false, lift: 0.425f);
    }
}
