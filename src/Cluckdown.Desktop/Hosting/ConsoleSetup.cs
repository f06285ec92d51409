using Cluckdown.Scripting;
using Cluckdown.Game;

namespace Cluckdown.Desktop.Hosting;

/// <summary>What the automation console can reach: the game's types by name, the game's own commands and the host's screenshot.</summary>
public static class ConsoleSetup
{
    public static ScriptOptions Options(Action<string>? screenshot) => new()
    {
        Assemblies = [typeof(CluckdownGame).Assembly],
        Commands = Commands(),
        Screenshot = screenshot,
    };

    private static CommandTable Commands()
    {
        var commands = new CommandTable();
        LevelCommand.Register(commands);
        return commands;
    }
}
