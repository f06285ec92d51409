namespace Cluckdown.Game.Chickens;

/// <summary>The shapes of a chicken's moves over time, apart from the parts they turn.</summary>
public static class ChickenPose
{
    /// <summary>One peck, from standing tall to the ground and back, in seconds.</summary>
    public const float PeckSeconds = 0.42f;

    /// <summary>How long the jab down takes, the start of each peck.</summary>
    public const float PeckDownSeconds = 0.12f;

    private const float PeckHoldSeconds = 0.06f;

    /// <summary>Wing beats per second.</summary>
    public const float FlapRate = 9f;

    /// <summary>0 standing tall, 1 with the beak on the ground: a quick jab down, a short hold and a slower rise; <paramref name="t"/> wraps every peck.</summary>
    public static float PeckDepth(float t)
    {
        t %= PeckSeconds;
        if (t < 0f)
            t += PeckSeconds;
        if (t < PeckDownSeconds)
        {
            var d = t / PeckDownSeconds;
            return d * d;
        }

        if (t < PeckDownSeconds + PeckHoldSeconds)
            return 1f;
        var up = (t - PeckDownSeconds - PeckHoldSeconds) / (PeckSeconds - PeckDownSeconds - PeckHoldSeconds);
        return MathF.Max(0f, 1f - up * up * (3f - 2f * up));
    }

    /// <summary>
    /// How fast the legs cycle, in radians of stride per second, at <paramref name="speed"/> metres per second: a stride grows
    /// longer as the bird goes faster, so the feet do not blur at a run.
    /// </summary>
    public static float StrideRate(float speed)
    {
        var step = 0.1f + 0.08f * speed;
        return MathF.PI * MathF.Max(speed, 0f) / step;
    }

    /// <summary>Within this many metres of the camera a bird is posed every frame.</summary>
    public const float NearSight = 20f;

    /// <summary>Past this many metres it is posed every fourth frame; between the two, every other one.</summary>
    public const float FarSight = 40f;

    /// <summary>
    /// Every how many frames a bird <paramref name="distance"/> metres from the camera has its parts posed: a far-off bird
    /// is a few pixels tall, and a pose a frame or three old there cannot be told from a fresh one.
    /// </summary>
    public static int PoseInterval(float distance) => distance <= NearSight ? 1 : distance <= FarSight ? 2 : 4;

    /// <summary>How far the wings are out, 0 folded to 1 fully up, <paramref name="t"/> seconds into beating.</summary>
    public static float WingBeat(float t) => 0.5f - 0.5f * MathF.Cos(t * FlapRate * MathF.Tau);
}
