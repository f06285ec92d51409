using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Engine.Rendering;

/// <summary>The graphics quality levels and the one in use. Engine-wide: it survives scene loads.</summary>
public sealed class QualitySettings
{
    private readonly Log _log;
    private int? _lastRequested;

    internal QualitySettings(Log log) => _log = log;

    public IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Very Low", 0.5f, 90f, false, 0.25f, 8f, 0.4f),
        new("Low", 0.75f, 140f, false, 0.5f, 6f, 0.6f),
        new("Medium", 1f, 220f, true, 0.75f, 5f, 0.8f),
        new("High", 1f, 320f, true, 1f, 4f, 1f),
        new("Very High", 1.5f, 400f, true, 1f, 3f, 1.3f),
        new("Ultra", 2f, 500f, true, 1f, 2f, 1.6f),
    ];

    public int CurrentIndex { get; private set; } = 3;

    public QualityLevel Current => Levels[CurrentIndex];

    /// <summary>
    /// Uses level <paramref name="index"/>; an index outside the list is clamped to it, with a warning the first time it is asked for.
    /// The renderer picks the change up before the next frame it draws, expensive parts (render targets) included.
    /// </summary>
    public void SetLevel(int index)
    {
        var clamped = Math.Clamp(index, 0, Levels.Count - 1);
        // Menus re-apply the stored level every frame: warn once per new request, not once per frame.
        if (clamped != index && index != _lastRequested)
            _log.Warning($"Quality level {index} does not exist; using {clamped} ({Levels[clamped].Name}).");
        _lastRequested = index;
        CurrentIndex = clamped;
    }
}
