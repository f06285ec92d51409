namespace Cluckdown.Desktop.Audio;

internal static class RaylibPan
{
    /// <summary>Our pan (-1 left .. 1 right) as raylib's (0.5 centre).</summary>
    /// <remarks>
    /// Warning: raylib 5.5 plays pan 0 on the RIGHT channel only and pan 1 on the left (checked by capturing the
    /// mixed output to a WAV file), the reverse of what its docs suggest. Recheck this if raylib is upgraded.
    /// </remarks>
    public static float From(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);
}
