namespace Cluckdown.Desktop.Rendering;

/// <summary>How thick the fog is drawn: the scene's own haze, thickened when a short draw distance would show where the world ends.</summary>
internal static class FogDepth
{
    /// <summary>At the draw distance exp(-(1.7)^2): about 6% of an object's colour is left, too little to show where it is cut off.</summary>
    private const float EdgeOpacity = 1.7f;

    /// <param name="sceneDensity">The scene's exponential-squared density per metre; 0 keeps fog off.</param>
    /// <param name="drawDistance">Metres to the far edge of what is drawn.</param>
    public static float Density(float sceneDensity, float drawDistance)
    {
        if (sceneDensity <= 0f)
            return 0f;
        return drawDistance > 0f ? MathF.Max(sceneDensity, EdgeOpacity / drawDistance) : sceneDensity;
    }
}
