using Cluckdown.Scripting.Running;
using Cluckdown.Game;

namespace Cluckdown.Desktop.Hosting;

/// <summary>What the automation console can reach: the game's types by name, the host's screenshot, and where a script's output goes.</summary>
public static class ConsoleSetup
{
    /// <param name="screenshot">Saves a screenshot by name; null without a window.</param>
    /// <param name="output">Gets each line a script writes; script runs print them, the in-game console shows its own.</param>
    public static ScriptOptions Options(Action<string>? screenshot, Action<string>? output = null) => new()
    {
        Assemblies = [typeof(CluckdownGame).Assembly],
        Screenshot = screenshot,
        Output = output,
    };
}
