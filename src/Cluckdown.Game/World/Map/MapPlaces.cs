using System.Numerics;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// The places missions use, fixed by hand on the ground plane: the 25 mission starts, the extra start markers, and the 15 areas
/// where the enemy groups are let loose. Trees and rocks keep clear of the starts and of the ground a new player looks over.
/// </summary>
public static class MapPlaces
{
    /// <summary>Metres of open ground kept ahead of each start, along +Z, where a player created unturned first looks.</summary>
    public const float ClearAhead = 10f;

    public const float ClearRadius = 2.5f;

    /// <summary>Mission starts 0 to 24; mission N starts at element (N - 1) mod 25.</summary>
    public static readonly Vector2[] Starts =
    [
        new(0f, -13f), new(-13f, -22f), new(14f, -8f), new(-17f, 3f), new(5f, 31f),
        new(20f, -16f), new(-32f, -8f), new(34f, 2f), new(-44f, 16f), new(-20f, 32f),
        new(10f, 45f), new(-8f, -42f), new(24f, -30f), new(51f, -8f), new(-34f, -22f),
        new(52f, 20f), new(56f, 6f), new(-48f, -20f), new(-27f, -43f), new(-2f, -56f),
        new(-10f, 30f), new(40f, -41f), new(-55f, 2f), new(8f, -28f), new(-36f, 34f),
    ];

    /// <summary>More starts, for mission names outside the table: the scene tags them "SpawnPoint".</summary>
    public static readonly Vector2[] Markers =
    [
        new(4f, -20f), new(-22f, -4f), new(44f, -3f), new(-6f, 40f), new(49f, 29f),
        new(17f, 33f), new(-30f, -30f), new(0f, -34f), new(36f, 11f), new(-46f, -30f),
    ];

    /// <summary>The ground each enemy group is let loose on, group 0 to 14.</summary>
    public static readonly RoamArea[] GroupAreas =
    [
        new("Paddock", MapLayout.PaddockCenter, 6.5f),
        new("South Meadow", new Vector2(8f, -20f), 8f),
        new("West Meadow", new Vector2(-24f, -12f), 8f),
        new("North Pasture", new Vector2(0f, 38f), 8f),
        new("Orchard", new Vector2(20f, -45f), 9f),
        new("Pond Bank", new Vector2(50f, -28f), 6f),
        new("Wheat Field", new Vector2(32f, 26f), 9f),
        new("Farmhouse Lawn", new Vector2(-38f, 10f), 7f),
        new("North-West Pasture", new Vector2(-28f, 36f), 8f),
        new("Far South", new Vector2(-6f, -50f), 8f),
        new("East Pasture", new Vector2(54f, 6f), 7f),
        new("North Hill", new Vector2(-12f, 52f), 7f),
        new("Boulder Slope", new Vector2(-38f, -34f), 7f),
        new("Kitchen Garden", (MapLayout.GardenMin + MapLayout.GardenMax) * 0.5f, 5f),
        new("Big Meadow", new Vector2(0f, -29f), 12f),
    ];

    /// <summary>Whether a circle at <paramref name="at"/> would stand on a start or a marker, or in the view ahead of a start.</summary>
    public static bool Crowds(Vector2 at, float radius)
    {
        foreach (var start in Starts)
        {
            if (Vector2.Distance(at, start) < ClearRadius + radius)
                return true;
            var ahead = at - start;
            if (ahead.Y > 0f && ahead.Y < ClearAhead + radius && MathF.Abs(ahead.X) < 1.5f + radius)
                return true;
        }

        foreach (var marker in Markers)
        {
            if (Vector2.Distance(at, marker) < ClearRadius + radius)
                return true;
        }

        return false;
    }
}
