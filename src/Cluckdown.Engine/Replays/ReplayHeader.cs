using Cluckdown.Engine.Prefs;

namespace Cluckdown.Engine.Replays;

/// <summary>
/// What a run was started with, for a replay to start the same way: the build and the processor's vector instructions
/// (floating-point results can differ between processors that have different ones), the seed, the host's own settings
/// (the first scene and such, as names and values the engine does not read), the window as the first frame found it,
/// every stored value the run started on, and the game's actions in the order the frames number them. A replay that begins
/// at a scene load in the middle of a run has its <see cref="Start"/> too.
/// </summary>
public sealed record ReplayHeader(
    string Build,
    string Processor,
    int Seed,
    IReadOnlyList<KeyValuePair<string, string>> Settings,
    ReplayWindow Window,
    IReadOnlyList<KeyValuePair<string, PreferenceValue>> StartValues,
    IReadOnlyList<string> Actions,
    ReplayStart? Start = null)
{
    /// <summary>The setting of that name, or null.</summary>
    public string? Setting(string name)
    {
        foreach (var (key, value) in Settings)
        {
            if (key == name)
                return value;
        }

        return null;
    }
}
