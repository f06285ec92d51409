/*
 * Checks the directions drawn inside a cone around an axis, both from two explicit numbers and
 * from a random source. The first number sets how far from the axis the direction lies, 0 being
 * the middle and 1 the rim; the second turns it around the axis. Seeds are fixed, so the
 * statistical tests draw the same directions on each run.
 */
using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Mathematics;

public class ConeTests
{
    public static TheoryData<Vector3> Axes => new()
    {
        Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, new Vector3(1f, 2f, -3f), new Vector3(0.001f, 1f, 0f),
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void TheMiddleOfTheCone_IsTheAxis_AndTheRimIsTheHalfAngleAway(Vector3 axis)
    {
        VectorAssert.Close(Vector3.Normalize(axis), Cone.Direction(axis, 30f, 0f, 0.3f));
        for (var v = 0f; v < 1f; v += 0.125f)
            Assert.Equal(30f, Cone.AngleBetween(axis, Cone.Direction(axis, 30f, 1f, v)), 0.01f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(4f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(179f)]
    public void EveryDrawnDirection_IsAUnitVectorWithinTheHalfAngle(float halfAngle)
    {
        var random = new RandomSource(7);
        var axis = new Vector3(0.3f, -0.2f, 1f);

        for (var i = 0; i < 2000; i++)
        {
            var direction = Cone.Direction(axis, halfAngle, random);
            Assert.Equal(1f, direction.Length(), 1e-4f);
            Assert.True(Cone.AngleBetween(axis, direction) <= halfAngle + 0.01f);
        }
    }

    [Fact]
    public void Directions_SpreadEvenlyOverTheCap_NotEvenlyOverTheAngle()
    {
        // Half the cap's area lies within acos(0.75) = 41.4 degrees of the axis of a 60-degree cone. Drawing the angle
        // evenly would put some 69% of the directions there and leave the rim thin.
        var random = new RandomSource(11);
        const int draws = 8000;

        // Area on a cap grows with 1 - cos, so (1 - 0.75) / (1 - 0.5) gives the half. Over 8000
        // draws the share has a standard deviation of about 0.0056, which leaves the bounds more
        // than five deviations away.
        var inner = Enumerable.Range(0, draws).Count(_ => Cone.AngleBetween(Vector3.UnitZ, Cone.Direction(Vector3.UnitZ, 60f, random)) < 41.41f);

        Assert.InRange(inner / (float)draws, 0.47f, 0.53f);
    }

    [Fact]
    public void AllTheWayRound_DirectionsFillEveryQuarter()
    {
        var random = new RandomSource(3);
        var quarters = new int[4];

        for (var i = 0; i < 4000; i++)
        {
            var d = Cone.Direction(Vector3.UnitZ, 20f, random);
            // The sign of X picks 0 or 1 and the sign of Y adds 0 or 2, giving an index from 0 to
            // 3 with about 1000 draws in each.
            quarters[(d.X >= 0 ? 0 : 1) + (d.Y >= 0 ? 0 : 2)]++;
        }

        Assert.All(quarters, q => Assert.InRange(q, 900, 1100));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public void NoSpread_GivesTheAxisItself(float halfAngle)
    {
        // The 0.9 would lead far off the axis if any spread were applied. NaN needs its own case
        // because a plain test for zero or less is false for it.
        VectorAssert.Close(Vector3.Normalize(new Vector3(1f, 1f, 0f)), Cone.Direction(new Vector3(1f, 1f, 0f), halfAngle, 0.9f, 0.4f));
    }

    [Fact]
    public void AZeroAxis_StandsForForward_RatherThanGivingNotANumber()
    {
        // Normalizing a zero vector divides by zero and yields NaN components.
        VectorAssert.Close(Vector3.UnitZ, Cone.Direction(Vector3.Zero, 10f, 0f, 0f));
    }
}
