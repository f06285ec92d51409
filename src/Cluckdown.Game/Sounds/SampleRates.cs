namespace Cluckdown.Game.Sounds;

internal static class SampleRates
{
    /// <summary>Short effects keep the full band: gunshots and chimes live in the highs.</summary>
    public const int Effects = 44100;

    /// <summary>The music is soft-edged and long; half the rate halves its memory and generation time.</summary>
    public const int Music = 22050;
}
