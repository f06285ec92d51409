/*
 * Checks that the noise is bounded, varied, repeatable and continuous. Grid supplies sample points
 * for the broad tests, while the last test aims at chosen coordinates where neighbouring cells
 * meet.
 */
using Cluckdown.Engine.Mathematics;

namespace Cluckdown.Engine.Tests.Mathematics;

public class PerlinNoiseTests
{
    /// <summary>
    /// Yields count × count points. The Y step is 1.3 times the X step, so the two coordinates do
    /// not pass through the same fractions of a cell together.
    /// </summary>
    private static IEnumerable<(float X, float Y)> Grid(float origin, float step, int count) =>
        from i in Enumerable.Range(0, count)
        from j in Enumerable.Range(0, count)
        select (origin + i * step, origin + j * step * 1.3f);

    [Theory]
    [InlineData(0f)]
    [InlineData(-300f)]
    [InlineData(1234.5f)]
    public void Sample_StaysBetweenZeroAndOne_AndIsNotConstant(float origin)
    {
        var values = Grid(origin, 0.173f, 120).Select(p => PerlinNoise.Sample(p.X, p.Y)).ToArray();

        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.True(values.Max() - values.Min() > 0.5f, $"Range only {values.Min()}..{values.Max()}.");
        var mean = values.Average();
        // The range alone could be met by two stray values in an otherwise flat field; the
        // deviation shows that the samples as a whole vary.
        var deviation = Math.Sqrt(values.Average(v => (v - mean) * (v - mean)));
        Assert.True(deviation > 0.05, $"Standard deviation only {deviation}.");
    }

    [Fact]
    public void Sample_IsTheSameForTheSamePoint_WhateverWasSampledBefore()
    {
        var points = Grid(-7f, 0.61f, 30).ToArray();

        var forward = points.Select(p => PerlinNoise.Sample(p.X, p.Y)).ToArray();
        // Samples from the last point to the first, then turns the results round so that they line
        // up with the forward pass. State carried from one call to the next would make the two
        // differ.
        var backward = points.Reverse().Select(p => PerlinNoise.Sample(p.X, p.Y)).Reverse().ToArray();

        Assert.Equal(forward, backward);
    }

    [Fact]
    public void Sample_IsContinuous_SmallStepsGiveSmallChanges()
    {
        const float step = 0.001f;
        foreach (var (x, y) in Grid(-20f, 0.377f, 100))
        {
            var here = PerlinNoise.Sample(x, y);
            // A change below 0.01 over a step of 0.001 allows a slope of up to 10 per unit, so a
            // real jump between cells stands out.
            Assert.True(MathF.Abs(PerlinNoise.Sample(x + step, y) - here) < 0.01f, $"Jump along x at ({x}, {y}).");
            Assert.True(MathF.Abs(PerlinNoise.Sample(x, y + step) - here) < 0.01f, $"Jump along y at ({x}, {y}).");
        }
    }

    [Fact]
    public void Sample_IsContinuousAcrossLatticeLinesAndTheWrapOfItsTable()
    {
        // Cell borders, the zero crossing and the table's wrap at 256 are where an off-by-one would tear.
        foreach (var x in new[] { -1f, 0f, 1f, 17f, 255f, 256f })
        {
            foreach (var y in new[] { -0.5f, 0.25f, 3.7f })
            {
                // The two samples lie 0.002 apart on either side of the line, so the limit of 0.02
                // again allows a slope of 10.
                var below = PerlinNoise.Sample(x - 1e-3f, y);
                var above = PerlinNoise.Sample(x + 1e-3f, y);
                Assert.True(MathF.Abs(above - below) < 0.02f, $"Tear at x = {x}, y = {y}: {below} vs {above}.");
            }
        }
    }
}
