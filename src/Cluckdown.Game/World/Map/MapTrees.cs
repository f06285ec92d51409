using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Meshes;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// The map's trees: an apple orchard in rows, poplars along the wheat field, birches by the pond, clumps of broadleaves and firs,
/// lone trees in the meadows, and firs thick on the hills beyond the hedge. None stand on a path, in the paddock, the field,
/// the garden or the pond, on a start or in a start's view, or against anything solid.
/// </summary>
public static class MapTrees
{
    private const float Spacing = 3.6f;

    /// <summary>
    /// Metres (for a tree of its model's own size) from which a tree is drawn as its far copy, blended into it over a few steps:
    /// there it is some fifty pixels tall, and its crown keeps its size, colour and place with half the faces.
    /// </summary>
    private const float FarFrom = 60f;

    /// <summary>The far copies: a little over half the sides and bands, without the apples and the marks on the birches' bark.</summary>
    private static readonly MeshDetail FarDetail = MeshDetail.Far(smallestPart: 0.2f);

    private static readonly (Vector2 Centre, float Radius, int Count)[] Clumps =
    [
        (new(-45f, -6f), 9f, 11),
        (new(-33f, 44f), 7f, 8),
        (new(-17f, -52f), 6f, 6),
        (new(56f, -12f), 5f, 5),
        (new(22f, 56f), 6f, 6),
    ];

    private static readonly Vector2[] LoneBroadleaves =
    [
        new(-12f, 44f), new(-17f, -14f), new(47f, -3f), new(-52f, 24f), new(4f, 50f), new(17f, -24f), new(-24f, 22f), new(40f, 48f),
    ];

    private static readonly Vector2[] Birches = [new(30f, -30f), new(47f, -34f), new(51f, -18f), new(33f, -13f)];

    public static void Build(MapSite site)
    {
        var random = site.Random;
        var variants = Kinds(TreeMeshes.BuildVariants(), TreeMeshes.BuildVariants(FarDetail));
        var firs = variants[..2];
        var broadleaves = variants[2..4];
        var poplar = variants[4];

        var apples = Kinds([TreeMeshes.FruitTree(0f), TreeMeshes.FruitTree(4.2f)], [TreeMeshes.FruitTree(0f, FarDetail), TreeMeshes.FruitTree(4.2f, FarDetail)]);
        for (var column = 0; column < MapLayout.OrchardColumns; column++)
        {
            for (var row = 0; row < MapLayout.OrchardRows; row++)
            {
                var at = MapLayout.OrchardCorner + new Vector2(column, row) * MapLayout.OrchardSpacing + Jitter(site, 0.4f);
                Plant(site, apples[(column + row) % 2], at, random.Range(0.9f, 1.1f), spacing: 2f);
            }
        }

        for (var x = MapLayout.FieldMin.X + 1f; x < MapLayout.FieldMax.X; x += 3.6f)
            Plant(site, poplar, new Vector2(x, MapLayout.FieldMax.Y + 3.2f) + Jitter(site, 0.3f), random.Range(0.95f, 1.15f), spacing: 2f);
        var birch = Kinds([TreeMeshes.Birch(1f), TreeMeshes.Birch(5f)], [TreeMeshes.Birch(1f, FarDetail), TreeMeshes.Birch(5f, FarDetail)]);
        for (var i = 0; i < Birches.Length; i++)
            Plant(site, birch[i % 2], Birches[i], random.Range(0.9f, 1.15f));
        foreach (var at in LoneBroadleaves)
            Plant(site, broadleaves[random.Range(0, broadleaves.Length)], at, random.Range(1.1f, 1.35f));

        foreach (var (centre, radius, count) in Clumps)
        {
            var planted = 0;
            for (var attempt = 0; attempt < count * 15 && planted < count; attempt++)
            {
                var at = Scatter.InDisc(random, centre, radius);
                var kind = random.Value < 0.4f ? firs[random.Range(0, firs.Length)] : broadleaves[random.Range(0, broadleaves.Length)];
                if (Plant(site, kind, at, random.Range(0.85f, 1.25f)))
                    planted++;
            }
        }

        Hills(site, firs, broadleaves);
    }

    /// <summary>Firs, with a few broadleaves, from just beyond the hedge up the hills to the horizon.</summary>
    private static void Hills(MapSite site, TreeKind[] firs, TreeKind[] broadleaves)
    {
        const int count = 56;
        var random = site.Random;
        var planted = 0;
        for (var attempt = 0; attempt < count * 20 && planted < count; attempt++)
        {
            var at = Scatter.InRing(random, Vector2.Zero, 76f, 135f);
            var kind = random.Value < 0.8f ? firs[random.Range(0, firs.Length)] : broadleaves[random.Range(0, broadleaves.Length)];
            if (Plant(site, kind, at, random.Range(0.9f, 1.3f), spacing: 4.5f))
                planted++;
        }
    }

    /// <summary>Plants a tree if the ground is free for it; returns whether it did.</summary>
    private static bool Plant(MapSite site, TreeKind kind, Vector2 at, float scale, float spacing = Spacing)
    {
        if (!IsFree(site, at, spacing))
            return false;
        var random = site.Random;
        var shade = random.Range(0.88f, 1.1f);
        var tint = new Color(shade * random.Range(0.95f, 1.05f), shade, shade * random.Range(0.9f, 1.05f));
        site.Place("Tree", kind.Model, at, random.Range(0f, 360f), castsShadow: true, tint, scale, far: kind.Far);
        return true;
    }

    private static TreeKind[] Kinds(PropModel[] full, PropModel[] far) =>
        [.. full.Zip(far, (model, copy) => new TreeKind(model, new FarCopy(copy.Mesh, FarFrom)))];

    private sealed record TreeKind(PropModel Model, FarCopy Far);

    private static bool IsFree(MapSite site, Vector2 at, float spacing)
    {
        var inside = MapBorder.Inside(at);
        if (inside is > -3f and < 2f)
            return false;
        if (MapLayout.InPaddock(at, -3f) || MapLayout.InField(at, -1.5f) || MapLayout.InGarden(at, -1.5f) || MapLayout.PondDistance(at) < 1.4f)
            return false;
        if (MapLayout.DistanceToPath(at) < MapLayout.PathHalfWidth + 1.6f || MapPlaces.Crowds(at, 1.5f))
            return false;
        return site.IsClear(at, spacing);
    }

    private static Vector2 Jitter(MapSite site, float reach) => new(site.Random.Range(-reach, reach), site.Random.Range(-reach, reach));
}
