/*
 * Checks Ramp, which moves a velocity toward a target at a limited acceleration and reports the
 * distance covered, and its Rise under gravity. Results are compared with hand-worked motion and
 * between frame lengths.
 */
using System.Numerics;
using Cluckdown.Engine.Mathematics;

namespace Cluckdown.Engine.Tests.Mathematics;

public class RampTests
{
    /// <summary>
    /// In the second row, 3 m/s is reached after 0.6 s, covering 0.9 m; the remaining 0.4 s at full
    /// speed adds 1.2 m, hence 2.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 1f, 1f, 1f, 0.5f)]
    [InlineData(0f, 3f, 5f, 1f, 3f, 2.1f)]
    [InlineData(3f, 0f, 1f, 1f, 2f, 2.5f)]
    [InlineData(3f, 3f, 1f, 1f, 3f, 3f)]
    [InlineData(1f, 3f, 1f, 0f, 1f, 0f)]
    public void TheVelocity_ChangesAtTheAcceleration_AndTheDistanceIsWhatThatChangeCovers(float from, float to, float acceleration, float seconds, float end, float travelled)
    {
        var velocity = Ramp.Toward(new Vector3(from, 0f, 0f), new Vector3(to, 0f, 0f), acceleration, seconds, out var gone);

        Assert.Equal(end, velocity.X, 1e-5f);
        Assert.Equal(travelled, gone.X, 1e-5f);
    }

    [Theory]
    [InlineData(1f / 15f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 240f)]
    public void ARampCutIntoFrames_GoesAsFarAsInOneGo(float frame)
    {
        var velocity = Vector2.Zero;
        var gone = Vector2.Zero;
        // Two thirds of a second is 10, 40 or 160 whole frames. The target speed of 5 is reached
        // after 5 / 12 s, so the run includes both the ramp and the steady part.
        for (var frames = (int)MathF.Round(2f / 3f / frame); frames > 0; frames--)
        {
            velocity = Ramp.Toward(velocity, new Vector2(4f, 3f), 12f, frame, out var step);
            gone += step;
        }

        Ramp.Toward(Vector2.Zero, new Vector2(4f, 3f), 12f, 2f / 3f, out var inOneGo);
        Assert.Equal(inOneGo.X, gone.X, 1e-4f);
        Assert.Equal(inOneGo.Y, gone.Y, 1e-4f);
        Assert.Equal(new Vector2(4f, 3f), velocity);
    }

    [Fact]
    public void ARise_IsTheParabolaOfItsSpeedUnderGravity()
    {
        // 4.9 * 0.5 - 9.81 * 0.5² / 2 = 2.45 - 1.22625.
        Assert.Equal(1.22375f, Ramp.Rise(4.9f, -9.81f, 0.5f), 1e-5f);
        Assert.Equal(-4.905f, Ramp.Rise(0f, -9.81f, 1f), 1e-5f);
    }
}
