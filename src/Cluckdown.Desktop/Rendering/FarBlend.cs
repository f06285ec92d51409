namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// How much of a far copy shows at a distance: none up to where it takes over, all of it a <see cref="Band"/> of that
/// distance beyond, and in between a share that grows with the distance, as the two are drawn dithered together.
/// </summary>
internal static class FarBlend
{
    /// <summary>The share of the take-over distance over which the far copy blends in.</summary>
    public const float Band = 0.25f;

    /// <summary>0 for the full mesh alone, 1 for the far copy alone, and the far copy's share of the pixels in between.</summary>
    public static float At(float distance, float takeOver) =>
        takeOver <= 0f ? 1f : Math.Clamp((distance - takeOver) / (takeOver * Band), 0f, 1f);
}
