namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// How much of an area's far copy shows: when the eye goes past the distance it takes over at, the far copy fades in over
/// <see cref="Seconds"/> (drawn dithered with the full one, which fades out), and back again the other way, so a switch is
/// never seen at once and no area stays half and half. A little way either side of the distance is left alone
/// (<see cref="Margin"/>), so an eye standing at it does not make the area fade back and forth.
/// </summary>
internal static class FarBlend
{
    /// <summary>How long a fade lasts.</summary>
    public const float Seconds = 0.4f;

    /// <summary>The share of the take-over distance the eye must go beyond it to start a fade, or come back within it to fade back.</summary>
    public const float Margin = 0.05f;

    /// <summary>Whether the far copy is wanted at <paramref name="distance"/>, given whether it was wanted so far.</summary>
    public static bool WantsFar(float distance, float takeOver, bool wantedFar) =>
        takeOver <= 0f || distance > takeOver * (wantedFar ? 1f - Margin : 1f + Margin);

    /// <summary>The far copy's share of the pixels after <paramref name="seconds"/> more of fading toward what is wanted.</summary>
    public static float Step(float share, bool wantsFar, float seconds) =>
        Math.Clamp(share + (wantsFar ? 1f : -1f) * seconds / Seconds, 0f, 1f);
}
