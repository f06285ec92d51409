using System.Numerics;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.Bot;

/// <summary>
/// The map's dangers as a walker keeps clear of them: the mines in the grass and the bee hive, which anyone can see. A way that
/// runs close to one is bent off to the side, round it.
/// </summary>
public static class Hazards
{
    /// <summary>Metres kept between the player's middle and a mine's.</summary>
    public const float MineBerth = MapHazards.MineReach + 1.2f;

    /// <summary>Metres kept from the hive.</summary>
    public const float HiveBerth = MapHazards.HiveReach + 1.2f;

    /// <summary>The way from <paramref name="at"/> along <paramref name="way"/>, bent round any danger near it.</summary>
    public static Vector2 Steer(Vector2 at, Vector2 way)
    {
        foreach (var mine in MapHazards.Mines)
            way = Round(at, way, mine, MineBerth);
        return Round(at, way, MapHazards.Hive, HiveBerth);
    }

    private static Vector2 Round(Vector2 at, Vector2 way, Vector2 danger, float berth)
    {
        var length = way.Length();
        if (length < 1e-4f)
            return way;
        var ahead = way / length;
        var off = danger - at;
        var distance = off.Length();
        // Only what lies ahead and within a couple of strides of the berth matters.
        if (distance > berth + 2.5f || Vector2.Dot(off, ahead) <= 0f)
            return way;
        var side = new Vector2(-ahead.Y, ahead.X);
        // Go round on the side away from the danger; straight at it, either side will do.
        var away = Vector2.Dot(off, side) > 0f ? -side : side;
        if (distance < berth)
            return Vector2.Normalize(at - danger + away * 0.5f) * length;
        var weight = (berth + 2.5f - distance) / 2.5f;
        return Vector2.Normalize(ahead + away * (1.5f * weight)) * length;
    }
}
