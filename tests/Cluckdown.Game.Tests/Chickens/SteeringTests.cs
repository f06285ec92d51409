/*
 * Checks the steering arithmetic with plain numbers and no engine. Points and directions are flat
 * Vector2 values whose Y stands for the world's Z, and angles are in degrees. Yaw 0 faces +Z and
 * yaw 90 faces +X, a convention the direction tests share.
 */
using System.Numerics;
using Cluckdown.Game.Chickens;

namespace Cluckdown.Game.Tests.Chickens;

public sealed class SteeringTests
{
    /// <summary>
    /// Inside the slow radius, speed falls in proportion to distance: 0.5 / 1 × 2 = 1. A radius of
    /// 0 keeps full speed, and a distance of 0 gives a zero vector, which has no direction to
    /// normalise.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 2f, 1f, 2f)]
    [InlineData(0.5f, 0f, 2f, 1f, 1f)]
    [InlineData(0.5f, 0f, 2f, 0f, 2f)]
    [InlineData(0f, 0f, 2f, 1f, 0f)]
    public void Arrive_GoesFullSpeedUntilItsSlowRadius_ThenEasesOff(float distance, float fromX, float speed, float slowRadius, float expected)
    {
        var velocity = Steering.Arrive(new Vector2(fromX, 0f), new Vector2(fromX + distance, 0f), speed, slowRadius);

        Assert.Equal(expected, velocity.Length(), 1e-5f);
        if (expected > 0f)
            Assert.Equal(Vector2.UnitX, Vector2.Normalize(velocity));
    }

    /// <summary>
    /// The push is 1 - distance / reach, so 0.25 within 0.5 gives 0.5, and it is zero from the
    /// reach outward. Two points in the same place have no direction between them, yet must still
    /// be pushed fully along +X.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 0f)]
    [InlineData(0.5f, 0f, 0.5f, 0f)]
    [InlineData(0.25f, 0f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 0.5f, 1f)]
    public void Separation_PushesAwayHarderTheCloserTheyAre_AndNotAtAllBeyondReach(float x, float y, float reach, float push)
    {
        var away = Steering.Separation(new Vector2(x, y), Vector2.Zero, reach);

        Assert.Equal(push, away.Length(), 1e-5f);
        if (push > 0f)
            Assert.Equal(Vector2.UnitX, Vector2.Normalize(away));
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees up, within the limit of 30. The result is 370,
    /// not 10: the angle carries on from its start without wrapping.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 30f, 30f)]
    [InlineData(350f, 10f, 30f, 370f)]
    [InlineData(10f, 350f, 5f, 5f)]
    [InlineData(0f, 20f, 45f, 20f)]
    public void TurnTowards_TurnsTheShortWayRound_ByAtMostItsLimit(float from, float to, float limit, float expected)
    {
        Assert.Equal(expected, Steering.TurnTowards(from, to, limit), 1e-4f);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-90f, -1f, 0f)]
    public void YawAndDirection_AgreeWithTheEnginesTurn(float yaw, float x, float z)
    {
        var direction = Steering.Direction(yaw);

        Assert.Equal(x, direction.X, 1e-5f);
        Assert.Equal(z, direction.Y, 1e-5f);
        Assert.Equal(yaw, Steering.Yaw(direction), 1e-3f);
        // Turning +Z about the Y axis by the same yaw ties Direction to the rotation that
        // quaternions produce, not just to its own inverse, Yaw.
        var turned = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        Assert.Equal(x, turned.X, 1e-5f);
        Assert.Equal(z, turned.Z, 1e-5f);
    }

    /// <summary>
    /// The threat stands at +Z, so straight away is yaw 180. The turn is added to that: 90 gives
    /// 270, which is -X, and 180 points back toward the threat.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -10f)]
    [InlineData(90f, -10f, 0f)]
    [InlineData(180f, 0f, 10f)]
    public void AwayFrom_IsStraightAwayFromTheThreat_TurnedAsAsked(float turn, float x, float z)
    {
        var point = Steering.AwayFrom(Vector2.Zero, new Vector2(0f, 4f), 10f, turn);

        Assert.Equal(x, point.X, 1e-4f);
        Assert.Equal(z, point.Y, 1e-4f);
    }

    /// <summary>
    /// Both distance and angle must fit. The point (1, -1.5) is 1.8 away and 34 degrees off the
    /// back, so it counts; (2, -0.5) is near enough at 2.06 but 76 degrees off, and (0, -3) is
    /// beyond the reach of 2.2.
    /// </summary>
    [Theory]
    [InlineData(0f, -1.5f, true)]
    [InlineData(1f, -1.5f, true)]
    [InlineData(2f, -0.5f, false)]
    [InlineData(0f, -3f, false)]
    [InlineData(0f, 1.5f, false)]
    [InlineData(1.5f, 0f, false)]
    public void IsBehind_IsAShortWedgeAtTheBack(float x, float z, bool behind)
    {
        Assert.Equal(behind, Steering.IsBehind(Vector2.Zero, Vector2.UnitY, new Vector2(x, z), 2.2f, 70f));
    }
}
