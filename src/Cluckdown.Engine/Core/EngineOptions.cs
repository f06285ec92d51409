using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Engine.Core;

/// <summary>What a host hands the engine; everything has a headless default.</summary>
public sealed class EngineOptions
{
    /// <summary>The log, when the host opened things (the store) that report into it before the engine exists.</summary>
    public Log? Log { get; init; }

    /// <summary>The preference store; an empty in-memory store when not given.</summary>
    public IPreferenceStore? Prefs { get; init; }

    /// <summary>Seed of the engine's random source, so a run can be repeated.</summary>
    public int Seed { get; init; }

    /// <summary>Where sound goes; silent when not given.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>How a link reaches the browser; when not given, opening a link only logs it.</summary>
    public Action<Uri>? OpenLink { get; init; }

    /// <summary>How a text reaches the system clipboard; when not given, copying only keeps and logs it.</summary>
    public Action<string>? CopyText { get; init; }
}
