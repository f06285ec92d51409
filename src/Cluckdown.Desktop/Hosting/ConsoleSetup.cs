using Cluckdown.Scripting;
using Cluckdown.Game;

namespace Cluckdown.Desktop.Hosting;

/// <summary>What the automation console can reach: the game's types by name, the game's commands and the host's screenshot.</summary>
public static class ConsoleSetup
{
    public static ScriptOptions Options(Action<string>? screenshot) => new()
    {
        Assemblies = [typeof(CluckdownGame).Assembly],
        Commands = GameCommands(),
        Screenshot = screenshot,
    };

    private static CommandTable GameCommands()
    {
        var commands = new CommandTable();
        AdCommands.Register(commands);
        return commands;
    }
}
