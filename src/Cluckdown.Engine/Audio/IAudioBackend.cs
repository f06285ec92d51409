namespace Cluckdown.Engine.Audio;

/// <summary>Plays sound for the audio system. The headless engine uses a silent backend.</summary>
public interface IAudioBackend
{
}
