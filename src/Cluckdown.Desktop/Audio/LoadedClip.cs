using System.Runtime.InteropServices;
using Cluckdown.Engine.Audio;
using Raylib_cs;

namespace Cluckdown.Desktop.Audio;

/// <summary>
/// A clip's raylib resources: one sound holding the samples, with aliases so several plays can overlap, and for
/// looping the clip as a WAV image in native memory that its music streams read from.
/// </summary>
internal sealed unsafe class LoadedClip(AudioClip clip) : IDisposable
{
    /// <summary>Overlapping plays of one clip; past this the oldest gives way, as a burst of fire needs no more.</summary>
    public const int MaxOverlapping = 12;

    // Frames per half of a music stream's buffer: about 0.19 s at 22 kHz, so a stalled frame does not starve it.
    private const int MusicBufferFrames = 4096;

    private readonly List<SoundSlot> _slots = [];
    private Sound _sound;
    private bool _soundLoaded;
    private byte* _waveFile;
    private int _waveFileSize;

    /// <summary>The clip as a raylib sound; false if the device refused it (or the clip is empty).</summary>
    public bool EnsureSound()
    {
        if (!_soundLoaded)
        {
            _soundLoaded = true;
            _sound = LoadSound(clip);
        }

        return Raylib.IsSoundValid(_sound);
    }

    /// <summary>A slot to play the clip on: a free one, a new alias, or the one that started longest ago.</summary>
    public SoundSlot AcquireSlot(long now)
    {
        SoundSlot? oldest = null;
        foreach (var slot in _slots)
        {
            if (slot.IsFree)
                return Claim(slot, now);
            if (oldest is null || slot.StartedAt < oldest.StartedAt)
                oldest = slot;
        }

        if (oldest is null || _slots.Count < MaxOverlapping)
        {
            var fresh = new SoundSlot(Raylib.LoadSoundAlias(_sound));
            _slots.Add(fresh);
            return Claim(fresh, now);
        }

        oldest.Holder!.Stop();
        return Claim(oldest, now);
    }

    /// <summary>A new music stream over the clip, set to loop; null if raylib refused it.</summary>
    public Music? OpenLoop()
    {
        if (clip.SampleCount == 0)
            return null;
        if (_waveFile is null)
        {
            _waveFileSize = Pcm16.WaveFileSize(clip);
            _waveFile = (byte*)NativeMemory.Alloc((nuint)_waveFileSize);
            Pcm16.WriteWaveFile(clip, new Span<byte>(_waveFile, _waveFileSize));
        }

        // The default buffer size is global to raylib; it is raised only while this stream is made.
        Raylib.SetAudioStreamBufferSizeDefault(MusicBufferFrames);
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, _waveFile, _waveFileSize);

        Raylib.SetAudioStreamBufferSizeDefault(0);
        if (!Raylib.IsMusicValid(music))
            return null;
        music.Looping = true;
        return music;
    }

    /// <summary>Frees the aliases, the sound and the WAV image; every stream over it must be unloaded first.</summary>
    public void Dispose()
    {
        foreach (var slot in _slots)
        {
            slot.Holder?.Stop();
            Raylib.UnloadSoundAlias(slot.Sound);
        }

        _slots.Clear();
        if (_soundLoaded)
            Raylib.UnloadSound(_sound);
        _soundLoaded = false;
        if (_waveFile is not null)
            NativeMemory.Free(_waveFile);
        _waveFile = null;
    }

    private static SoundSlot Claim(SoundSlot slot, long now)
    {
        slot.StartedAt = now;
        return slot;
    }

    private static Sound LoadSound(AudioClip clip)
    {
        if (clip.SampleCount == 0)
            return default;
        var wave = new Wave
        {
            SampleCount = (uint)clip.SampleCount,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = Raylib.MemAlloc((uint)(clip.SampleCount * sizeof(short))),
        };
        Pcm16.Write(clip.Samples, new Span<short>(wave.Data, clip.SampleCount));
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }
}
