using Cluckdown.Scripting.Running;
using Cluckdown.Game;

namespace Cluckdown.Desktop.Hosting;

/// <summary>What the automation console can reach: the game's types by name and the host's screenshot.</summary>
public static class ConsoleSetup
{
    public static ScriptOptions Options(Action<string>? screenshot) => new()
    {
        Assemblies = [typeof(CluckdownGame).Assembly],
        Screenshot = screenshot,
    };
}
