using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Engine.Audio;

/// <summary>Clips, sources and one-shot sounds, and the global listener pause.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(IAudioBackend? backend, Log log)
    {
        Backend = backend;
        Log = log;
    }

    public IAudioBackend? Backend { get; }

    private Log Log { get; }

    /// <summary>While set, everything is silent until unpaused.</summary>
    public bool Paused { get; set; }

    internal void Update()
    {
    }
}
