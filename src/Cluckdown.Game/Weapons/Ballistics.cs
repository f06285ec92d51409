using System.Numerics;

namespace Cluckdown.Game.Weapons;

/// <summary>Flight under gravity alone, as arrows fly: a parabola, stepped exactly so that the frame rate never changes the arc.</summary>
public static class Ballistics
{
    /// <summary>Where something launched from <paramref name="origin"/> at <paramref name="velocity"/> is after <paramref name="seconds"/>.</summary>
    public static Vector3 PositionAt(Vector3 origin, Vector3 velocity, Vector3 gravity, float seconds) =>
        origin + velocity * seconds + gravity * (0.5f * seconds * seconds);

    /// <summary>
    /// Moves a flying thing on by <paramref name="seconds"/>. Exact for constant gravity: any number of small steps lands
    /// on the same point as one big one.
    /// </summary>
    public static void Step(ref Vector3 position, ref Vector3 velocity, Vector3 gravity, float seconds)
    {
        position += velocity * seconds + gravity * (0.5f * seconds * seconds);
        velocity += gravity * seconds;
    }

    /// <summary>The velocity of a throw or a shot along <paramref name="direction"/> at <paramref name="speed"/>, plus the thrower's own.</summary>
    public static Vector3 Launch(Vector3 direction, float speed, Vector3 carried)
    {
        var length = direction.Length();
        return (length > 1e-6f ? direction / length : Vector3.UnitZ) * speed + carried;
    }

    /// <summary>How far across flat ground something launched at <paramref name="speed"/> and <paramref name="elevationDegrees"/> lands.</summary>
    public static float FlatRange(float speed, float elevationDegrees, float gravity) =>
        speed * speed * MathF.Sin(2f * elevationDegrees * MathF.PI / 180f) / gravity;
}
