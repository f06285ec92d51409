using System.Numerics;

namespace Cluckdown.Game.Bot;

/// <summary>Where to point so a shot, an arrow or a throw meets a chicken: the lead on a moving bird and the lift for an arc.</summary>
public static class Aiming
{
    /// <summary>
    /// Where a bird at <paramref name="target"/> running at <paramref name="velocity"/> will be when a shot from
    /// <paramref name="eye"/> reaches it, for a shot of <paramref name="speed"/> m/s (infinity: it strikes at once) that leaves
    /// <paramref name="delay"/> seconds from now.
    /// </summary>
    public static Vector3 Lead(Vector3 eye, Vector3 target, Vector3 velocity, float speed, float delay)
    {
        var flight = float.IsPositiveInfinity(speed) || speed <= 0f ? 0f : Vector3.Distance(eye, target) / speed;
        // Once more with the distance to where it will be: close enough for birds far slower than an arrow.
        var ahead = target + velocity * (delay + flight);
        if (flight > 0f)
            ahead = target + velocity * (delay + Vector3.Distance(eye, ahead) / speed);
        return ahead;
    }

    /// <summary>
    /// The elevation, in degrees above the level, to launch at <paramref name="speed"/> so the arc under
    /// <paramref name="gravity"/> passes <paramref name="across"/> metres away and <paramref name="rise"/> metres up; the flatter
    /// of the two arcs. Null when the mark is out of reach.
    /// </summary>
    public static float? Elevation(float across, float rise, float speed, float gravity)
    {
        if (across < 1e-3f)
            return rise >= 0f ? 90f : -90f;
        var v2 = speed * speed;
        var root = v2 * v2 - gravity * (gravity * across * across + 2f * rise * v2);
        if (root < 0f)
            return null;
        return MathF.Atan((v2 - MathF.Sqrt(root)) / (gravity * across)) * 180f / MathF.PI;
    }

    /// <summary>The degrees off the line of sight at which a mark of <paramref name="radius"/> metres, <paramref name="distance"/> away, is still covered.</summary>
    public static float Tolerance(float radius, float distance) =>
        distance <= radius ? 45f : MathF.Atan(radius / distance) * 180f / MathF.PI;
}
