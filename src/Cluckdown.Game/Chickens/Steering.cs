using System.Numerics;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// The arithmetic of getting about on the ground plane (a <see cref="Vector2"/> of x and z): heading for a point, speeding up
/// and slowing down, keeping off neighbours, turning, running from a threat, telling what stands behind. Angles are degrees of
/// yaw, turned from +Z (north) toward +X (east), as the engine's transforms turn.
/// </summary>
public static class Steering
{
    /// <summary>The velocity that heads for <paramref name="to"/> at <paramref name="speed"/>, easing off within <paramref name="slowRadius"/> of it.</summary>
    public static Vector2 Arrive(Vector2 from, Vector2 to, float speed, float slowRadius)
    {
        var offset = to - from;
        var distance = offset.Length();
        if (distance < 1e-5f)
            return Vector2.Zero;
        var wanted = slowRadius > 0f && distance < slowRadius ? speed * distance / slowRadius : speed;
        return offset / distance * wanted;
    }

    /// <summary>
    /// How hard a body at <paramref name="self"/> is pushed away from one at <paramref name="other"/>: nothing beyond
    /// <paramref name="reach"/>, growing to 1 (a unit vector) as they meet. Two bodies on the same spot part along +X.
    /// </summary>
    public static Vector2 Separation(Vector2 self, Vector2 other, float reach)
    {
        var away = self - other;
        var distance = away.Length();
        if (distance >= reach)
            return Vector2.Zero;
        var direction = distance > 1e-5f ? away / distance : Vector2.UnitX;
        return direction * (1f - distance / reach);
    }

    /// <summary>The yaw of a direction on the ground plane.</summary>
    public static float Yaw(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;

    /// <summary>The unit direction of a yaw.</summary>
    public static Vector2 Direction(float yawDegrees)
    {
        var (sin, cos) = MathF.SinCos(yawDegrees * MathF.PI / 180f);
        return new Vector2(sin, cos);
    }

    /// <summary>The shortest turn from one yaw to another, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
            delta -= 360f;
        if (delta < -180f)
            delta += 360f;
        return delta;
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Turns <paramref name="current"/> toward <paramref name="target"/> the short way round, by at most <paramref name="maxDelta"/>.</summary>
    public static float TurnTowards(float current, float target, float maxDelta) =>
        MoveTowards(current, current + DeltaAngle(current, target), maxDelta);

    /// <summary>
    /// A point <paramref name="distance"/> from <paramref name="self"/>, straight away from <paramref name="threat"/> turned by
    /// <paramref name="turnDegrees"/>; a threat right on top of it sends it along +Z.
    /// </summary>
    public static Vector2 AwayFrom(Vector2 self, Vector2 threat, float distance, float turnDegrees = 0f)
    {
        var away = self - threat;
        var yaw = away.LengthSquared() > 1e-8f ? Yaw(away) : 0f;
        return self + Direction(yaw + turnDegrees) * distance;
    }

    /// <summary>
    /// Whether <paramref name="other"/> stands at the back of a body at <paramref name="self"/> facing <paramref name="forward"/>:
    /// within <paramref name="maxDistance"/> on the ground plane and within <paramref name="coneDegrees"/> of straight behind it.
    /// </summary>
    public static bool IsBehind(Vector2 self, Vector2 forward, Vector2 other, float maxDistance, float coneDegrees)
    {
        var offset = other - self;
        var distance = offset.Length();
        if (distance > maxDistance || distance < 1e-5f || forward.LengthSquared() < 1e-8f)
            return distance < 1e-5f;
        var behind = -Vector2.Normalize(forward);
        return Vector2.Dot(offset / distance, behind) >= MathF.Cos(coneDegrees * MathF.PI / 180f);
    }

    /// <summary>The ground-plane part of a point.</summary>
    public static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
