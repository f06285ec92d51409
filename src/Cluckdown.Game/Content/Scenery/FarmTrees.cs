using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Content.Meshes;

namespace Cluckdown.Game.Content.Scenery;

/// <summary>Trees scattered round the farm: broadleaves near the yard, firs climbing the hills, none on the paths or in the view.</summary>
public static class FarmTrees
{
    public const int Count = 60;

    private const float MinSpacing = 4.5f;

    public static void Build(FarmSite site)
    {
        var random = site.Engine.Random;
        var variants = TreeMeshes.BuildVariants();
        var placed = new List<Vector2>();
        for (var attempt = 0; attempt < Count * 20 && placed.Count < Count; attempt++)
        {
            var angle = random.Range(0f, MathF.Tau);
            // The square root spreads trees evenly over the ring instead of crowding its inner edge.
            var r = MathF.Sqrt(random.Range(18f * 18f, 120f * 120f));
            var at = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
            if (!IsFree(at, placed))
                continue;
            placed.Add(at);
            var farOut = r > 55f;
            var variant = farOut ? random.Range(0, 2) : random.Range(2, variants.Length);
            if (farOut && random.Value < 0.25f)
                variant = random.Range(2, variants.Length);
            var shade = random.Range(0.88f, 1.1f);
            var tint = new Color(shade * random.Range(0.95f, 1.05f), shade, shade * random.Range(0.9f, 1.05f));
            site.Place("Tree", variants[variant], at, random.Range(0f, 360f), castsShadow: true, tint, random.Range(0.85f, 1.25f));
        }
    }

    private static bool IsFree(Vector2 at, List<Vector2> placed)
    {
        if (FarmLayout.InPaddock(at, -7f) || FarmLayout.DistanceToPath(at) < 4f)
            return false;
        if (Vector2.Distance(at, FarmLayout.BarnPosition) < 11f || Vector2.Distance(at, FarmLayout.SiloPosition) < 6f)
            return false;
        if (InView(at))
            return false;
        foreach (var other in placed)
        {
            if (Vector2.DistanceSquared(at, other) < MinSpacing * MinSpacing)
                return false;
        }

        return true;
    }

    /// <summary>True in the stretch between the viewpoint and the paddock, where a trunk would block the picture.</summary>
    private static bool InView(Vector2 at)
    {
        var from = FarmLayout.ViewFrom;
        var toward = Vector2.Normalize(FarmLayout.ViewAt - from);
        var offset = at - from;
        var along = Vector2.Dot(offset, toward);
        var across = MathF.Abs(offset.X * toward.Y - offset.Y * toward.X);
        return along > -3f && along < 40f && across < 6f + along * 0.6f;
    }
}
