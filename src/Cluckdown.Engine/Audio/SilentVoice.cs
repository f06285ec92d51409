using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Audio;

/// <summary>A voice of the <see cref="SilentAudioBackend"/>: its play position follows the clock's unscaled time.</summary>
public sealed class SilentVoice : IAudioVoice
{
    private readonly GameTime _clock;
    private double _anchorTime;
    private double _anchorPosition;
    private bool _stopped;

    internal SilentVoice(GameTime clock, AudioClip clip, bool loop, VoiceMix mix)
    {
        _clock = clock;
        _anchorTime = clock.UnscaledTime;
        Clip = clip;
        Loop = loop;
        Mix = mix;
    }

    public AudioClip Clip { get; }

    public bool Loop { get; }

    /// <summary>The mix the audio system last set.</summary>
    public VoiceMix Mix { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip, at the clip's own speed; wraps round when looping.</summary>
    public double Position
    {
        get
        {
            var played = Played;
            if (Loop)
                return Clip.Length > 0 ? played % Clip.Length : 0;
            return Math.Min(played, Clip.Length);
        }
    }

    public bool IsPlaying => !_stopped && ((Loop && Clip.Length > 0) || Played < Clip.Length);

    private double Played => IsPaused ? _anchorPosition : _anchorPosition + (_clock.UnscaledTime - _anchorTime) * Mix.Pitch;

    public void SetMix(VoiceMix mix)
    {
        // A new pitch only changes the speed from now on, so the time played so far is fixed first.
        Anchor();
        Mix = mix;
    }

    public void Pause()
    {
        Anchor();
        IsPaused = true;
    }

    public void Resume()
    {
        Anchor();
        IsPaused = false;
    }

    public void Stop() => _stopped = true;

    private void Anchor()
    {
        _anchorPosition = Played;
        _anchorTime = _clock.UnscaledTime;
    }
}
