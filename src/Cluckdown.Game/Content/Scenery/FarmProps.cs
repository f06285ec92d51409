/*
 * Sets hay bales at fixed offsets from the barn and the paddock, then scatters rocks at random
 * spots that pass a distance test. Bales and rocks reuse a few meshes through FarmSite.Place,
 * which sets each one at ground height. Bale angles, rock shapes and rock spots draw on the
 * engine's one generator, so reordering the draws changes the layout for a given seed.
 */
using System.Numerics;
using Cluckdown.Game.Content.Meshes;

namespace Cluckdown.Game.Content.Scenery;

/// <summary>Hay by the barn and the paddock, and rocks scattered in the grass.</summary>
public static class FarmProps
{
    private const int RockShapes = 4;
    private const int Rocks = 22;

    public static void Build(FarmSite site)
    {
        var random = site.Engine.Random;
        var round = PropMeshes.RoundBale();
        var square = PropMeshes.SquareBale();
        var barn = FarmLayout.BarnPosition;
        site.Place("HayBale", round, barn + new Vector2(-7.5f, -2f), 80f, castsShadow: true);
        site.Place("HayBale", round, barn + new Vector2(-8.2f, 0.4f), 95f, castsShadow: true);
        site.Place("HayBale", round, barn + new Vector2(-7f, -4.6f), 20f, castsShadow: true);
        // With the paddock's west edge at -9 and north edge at 10, this is (-10.6, 8.8), just
        // outside the west fence.
        var corner = new Vector2(FarmLayout.PaddockMin.X - 1.6f, FarmLayout.PaddockMax.Y - 1.2f);
        // Turned a quarter, each bale's long side runs north, so they stand side by side along X.
        for (var i = 0; i < 3; i++)
            site.Place("HayBale", square, corner + new Vector2(i * 0.52f, 0f), 90f + random.Range(-4f, 4f), castsShadow: true);
        // An offset of 0.26 is half the 0.52 spacing, so this bale straddles the first two. Place
        // puts it on the ground, so the lift must follow.
        var top = site.Place("HayBale", square, corner + new Vector2(0.26f, 0f), 90f, castsShadow: false);
        top.Transform.Position += new Vector3(0f, 0.45f, 0f);

        var shapes = new Engine.Rendering.Mesh[RockShapes];
        for (var i = 0; i < shapes.Length; i++)
            shapes[i] = PropMeshes.Rock(random, 1f);
        // Only accepted spots count, so a rejected one is drawn again until all the rocks stand.
        // The margin of -2 widens the paddock to X -11 to 11, which also keeps rocks off the bales
        // at its corner.
        for (var placed = 0; placed < Rocks;)
        {
            var at = new Vector2(random.Range(-90f, 90f), random.Range(-90f, 90f));
            if (FarmLayout.InPaddock(at, -2f) || FarmLayout.DistanceToPath(at) < 2.5f || Vector2.Distance(at, FarmLayout.BarnPosition) < 9f)
                continue;
            site.Place("Rock", shapes[random.Range(0, RockShapes)], at, random.Range(0f, 360f), castsShadow: false, scale: random.Range(0.5f, 1.8f));
            placed++;
        }
    }
}
