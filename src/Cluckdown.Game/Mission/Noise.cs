using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Game.Mission;

/// <summary>
/// One source of smooth noise: a point that drifts along the diagonal of a Perlin field at <c>speed</c> units a second of
/// game time, sampled each frame. It reads the frame's delta from the clock it is given, and draws its starting point from
/// the random source given, since nothing in the game reaches an engine without being told which.
/// </summary>
#pragma warning disable IDE1006 // Named as the camera shake refers to them.
public sealed class Noise
{
    private readonly GameTime _time;
    private (float x, float y) seed;
    private readonly float speed;

    public Noise(float speed, RandomSource random, GameTime time)
    {
        var x = random.Value;
        var y = random.Value;
        seed = (x, y);
        this.speed = speed;
        _time = time;
    }

    /// <summary>Where the source samples the field now.</summary>
    public (float X, float Y) Seed => seed;

    /// <summary>Drifts by the frame's delta and samples: about -1 to 1.</summary>
    public float Advance()
    {
        var step = speed * _time.DeltaTime;
        seed = (seed.x + step, seed.y + step);
        return PerlinNoise.Sample(seed.x, seed.y) * 2f - 1f;
    }
}
#pragma warning restore IDE1006
