/*
 * Checks how FogDepth.Density picks a fog density from the scene's own haze and the draw distance,
 * so that objects fade out before they are cut off. A scene without fog stays without it, and
 * otherwise the density may rise above the scene's own.
 */
using Cluckdown.Desktop.Rendering;

namespace Cluckdown.Desktop.Tests.Rendering;

public sealed class FogDepthTests
{
    private const float SceneHaze = 0.008f;

    [Theory]
    [InlineData(0f, 50f)]
    [InlineData(0f, 1000f)]
    [InlineData(-0.1f, 20f)]
    public void Density_StaysOff_WhenTheSceneHasNoFog(float sceneDensity, float drawDistance)
    {
        Assert.Equal(0f, FogDepth.Density(sceneDensity, drawDistance));
    }

    [Fact]
    public void Density_IsTheScenesOwn_WhenTheDrawDistanceIsFarEnoughThatTheHazeHidesTheEdge()
    {
        Assert.Equal(SceneHaze, FogDepth.Density(SceneHaze, 1000f));
    }

    [Fact]
    public void Density_RisesAsTheDrawDistanceShrinks()
    {
        float[] distances = [1000f, 400f, 200f, 120f, 60f, 30f, 10f];

        var densities = distances.Select(d => FogDepth.Density(SceneHaze, d)).ToArray();

        // Equal neighbours are allowed, because the far distances may all keep the scene's own
        // haze.
        for (var i = 1; i < densities.Length; i++)
            Assert.True(densities[i] >= densities[i - 1], $"denser fog at {distances[i - 1]} m than at {distances[i]} m");
        Assert.True(densities[^1] > SceneHaze);
    }

    /// <summary>
    /// At 212 m the scene's haze already suffices: 212 * 0.008 is 1.696, which leaves about 0.056.
    /// At 120 m it would leave about 0.40, so the density has to be raised.
    /// </summary>
    [Theory]
    [InlineData(SceneHaze, 40f)]
    [InlineData(SceneHaze, 120f)]
    [InlineData(SceneHaze, 212f)]
    [InlineData(SceneHaze, 800f)]
    [InlineData(0.0005f, 300f)]
    [InlineData(0.05f, 60f)]
    public void AtTheDrawDistance_AlmostNothingOfAnObjectShowsThroughTheFog(float sceneDensity, float drawDistance)
    {
        var depth = drawDistance * FogDepth.Density(sceneDensity, drawDistance);

        // The lit shader's exponential-squared share of an object's own colour.
        var clear = MathF.Exp(-depth * depth);

        Assert.InRange(clear, 0f, 0.06f);
    }

    [Fact]
    public void Density_WithNoDrawDistance_KeepsTheScenesHazeRatherThanDividingByZero()
    {
        Assert.Equal(SceneHaze, FogDepth.Density(SceneHaze, 0f));
    }
}
