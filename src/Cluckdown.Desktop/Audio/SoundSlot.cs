using Raylib_cs;

namespace Cluckdown.Desktop.Audio;

/// <summary>One raylib sound alias of a clip, lent to one voice at a time.</summary>
internal sealed class SoundSlot(Sound alias)
{
    public Sound Sound { get; } = alias;

    /// <summary>The voice that holds the slot now; an earlier holder's calls no longer reach the sound.</summary>
    public SoundVoice? Holder { get; set; }

    /// <summary>When the holder started, counted in plays, so the oldest can give way.</summary>
    public long StartedAt { get; set; }

    public bool IsFree => Holder is null || !Holder.IsPlaying;
}
