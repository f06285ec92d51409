using System.Numerics;

namespace Cluckdown.Engine.Physics;

/// <summary>The push an explosion gives a body: full strength at the centre, falling off linearly to nothing at its radius.</summary>
public static class ExplosionForce
{
    /// <summary>
    /// The fraction of the explosion's strength felt <paramref name="distance"/> metres from its centre: 1 at the centre,
    /// 0 at <paramref name="radius"/> and beyond. A radius of 0 or less means no falloff: full strength everywhere.
    /// </summary>
    public static float Falloff(float distance, float radius)
    {
        if (radius <= 0f)
            return 1f;
        return distance >= radius ? 0f : 1f - MathF.Max(distance, 0f) / radius;
    }

    /// <summary>
    /// The force (in the units of <paramref name="force"/>) on a body whose centre is at <paramref name="bodyPosition"/>.
    /// The strength falls off with the distance from <paramref name="centre"/>; the direction is taken from a point
    /// <paramref name="upwardsModifier"/> metres below the centre, so a positive modifier lifts bodies as it throws them.
    /// A body right at the point it is pushed from goes straight up.
    /// </summary>
    public static Vector3 At(Vector3 bodyPosition, float force, Vector3 centre, float radius, float upwardsModifier = 0f)
    {
        var strength = force * Falloff(Vector3.Distance(bodyPosition, centre), radius);
        if (strength == 0f)
            return Vector3.Zero;
        var away = bodyPosition - (centre - Vector3.UnitY * upwardsModifier);
        var length = away.Length();
        return (length > 1e-6f ? away / length : Vector3.UnitY) * strength;
    }
}
