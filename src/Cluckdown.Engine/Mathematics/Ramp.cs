using System.Numerics;

namespace Cluckdown.Engine.Mathematics;

/// <summary>
/// A velocity that changes toward a wanted one at a steady acceleration, worked out exactly over a frame: the distance
/// gone is the same however the time is cut into frames, where stepping with the frame's end velocity would go further
/// the longer the frames.
/// </summary>
public static class Ramp
{
    /// <summary>
    /// The velocity <paramref name="seconds"/> on, turned from <paramref name="velocity"/> toward <paramref name="wanted"/>
    /// at <paramref name="acceleration"/> per second and held there once reached, and in <paramref name="travelled"/> how far
    /// it went meanwhile.
    /// </summary>
    public static Vector3 Toward(Vector3 velocity, Vector3 wanted, float acceleration, float seconds, out Vector3 travelled)
    {
        var change = wanted - velocity;
        var needed = change.Length();
        if (!(seconds > 0f))
        {
            travelled = Vector3.Zero;
            return velocity;
        }

        if (needed <= acceleration * seconds)
        {
            // There before the frame is out, and steady for the rest of it.
            var reach = acceleration > 0f ? needed / acceleration : 0f;
            travelled = (velocity + wanted) * (0.5f * reach) + wanted * (seconds - reach);
            return wanted;
        }

        var end = velocity + change * (acceleration * seconds / needed);
        travelled = (velocity + end) * (0.5f * seconds);
        return end;
    }

    /// <inheritdoc cref="Toward(Vector3, Vector3, float, float, out Vector3)"/>
    public static Vector2 Toward(Vector2 velocity, Vector2 wanted, float acceleration, float seconds, out Vector2 travelled)
    {
        var end = Toward(new Vector3(velocity, 0f), new Vector3(wanted, 0f), acceleration, seconds, out var gone);
        travelled = new Vector2(gone.X, gone.Y);
        return new Vector2(end.X, end.Y);
    }

    /// <summary>How far a body rising at <paramref name="speed"/> under <paramref name="gravity"/> rises in <paramref name="seconds"/> (falling is negative).</summary>
    public static float Rise(float speed, float gravity, float seconds) => (speed + 0.5f * gravity * seconds) * seconds;
}
