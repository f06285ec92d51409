using System.Numerics;

namespace Cluckdown.Engine.Input;

/// <summary>
/// How a stick's travel becomes what the game uses. Inside the dead zone a stick reads nothing, so a worn pad's drift turns
/// no view; beyond it the travel is stretched back to the full range, so the smallest push that counts starts from nothing
/// rather than from the dead zone's edge; near the rim it reads full, since few sticks reach exactly 1 on a diagonal. The
/// curve then raises the stretched travel to a power: above 1 a small push moves finely and a full one fast.
/// The dead zone is round, so a push straight ahead keeps no sideways crumb and every direction is treated alike.
/// </summary>
public readonly record struct StickResponse(float DeadZone, float Curve)
{
    /// <summary>Travel beyond this counts as full.</summary>
    public const float Rim = 0.95f;

    /// <summary>For moving: a dead zone and a straight line, so walking pace follows the push.</summary>
    public static StickResponse Move { get; } = new(0.2f, 1f);

    /// <summary>For looking: the same dead zone, and a curve that keeps small pushes fine enough to hold a distant target.</summary>
    public static StickResponse Look { get; } = new(0.2f, 2f);

    /// <summary>The shaped value of a stick at <paramref name="raw"/>: the same direction, a length from 0 to 1.</summary>
    public Vector2 Shape(Vector2 raw)
    {
        var travel = raw.Length();
        if (!(travel > DeadZone))
            return Vector2.Zero;
        var stretched = Math.Min(1f, (travel - DeadZone) / (Rim - DeadZone));
        return raw / travel * MathF.Pow(stretched, Curve);
    }

    /// <summary>
    /// The travel that <see cref="Shape"/> turns into <paramref name="shaped"/>: what a hand must push to get that much.
    /// A length beyond 1 is taken as 1.
    /// </summary>
    public Vector2 Unshape(Vector2 shaped)
    {
        var length = shaped.Length();
        if (!(length > 0f))
            return Vector2.Zero;
        var travel = DeadZone + (Rim - DeadZone) * MathF.Pow(Math.Min(length, 1f), 1f / Curve);
        return shaped / length * travel;
    }
}
