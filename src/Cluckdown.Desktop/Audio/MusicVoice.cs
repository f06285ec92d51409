using Cluckdown.Engine.Audio;
using Raylib_cs;

namespace Cluckdown.Desktop.Audio;

/// <summary>
/// A looping clip played as a raylib music stream, which wraps round inside its buffer without a gap.
/// The stream is fed from <see cref="Update"/>, so a frame that stalls longer than the stream's buffer stutters.
/// </summary>
internal sealed class MusicVoice(Music music) : IAudioVoice
{
    private bool _stopped;

    public bool IsPlaying => !_stopped;

    public void SetMix(VoiceMix mix)
    {
        if (_stopped)
            return;
        Raylib.SetMusicVolume(music, mix.Volume);
        Raylib.SetMusicPan(music, RaylibPan.From(mix.Pan));
        Raylib.SetMusicPitch(music, mix.Pitch);
    }

    public void Pause()
    {
        if (!_stopped)
            Raylib.PauseMusicStream(music);
    }

    public void Resume()
    {
        if (!_stopped)
            Raylib.ResumeMusicStream(music);
    }

    public void Stop()
    {
        if (_stopped)
            return;
        _stopped = true;
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
    }

    public void Update()
    {
        if (!_stopped)
            Raylib.UpdateMusicStream(music);
    }
}
