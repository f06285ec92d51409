using Cluckdown.Scripting.Parsing;

namespace Cluckdown.Scripting.Commands;

/// <summary>
/// The commands a script may use: the engine's own (scene, frames, wait, until, call, click, set, expect, expect-pref,
/// expect-log, set-pref, press, screenshot, dump) and any the game registers.
/// </summary>
public sealed class CommandTable
{
    private readonly Dictionary<string, ScriptCommand> _commands = new(StringComparer.Ordinal);

    public CommandTable() => StandardCommands.Register(this);

    public IEnumerable<string> Names => _commands.Keys;

    /// <summary>Adds a command to the table.</summary>
    /// <param name="name">The first word of the line; names are case-sensitive and must be new.</param>
    /// <param name="usage">How the command is written, shown when the arguments are wrong, e.g. <c>kill [headshot]</c>.</param>
    /// <param name="bind">
    /// Runs when a script is loaded (or a console line is entered): it checks the arguments, throwing
    /// <see cref="ScriptException"/> for bad ones, and returns the action run when the line is reached. The action may
    /// throw <see cref="ScriptException"/> to fail the script, and may ask frames to pass through its context.
    /// </param>
    public void Register(string name, string usage, Func<ScriptArguments, Action<ScriptContext>> bind)
    {
        if (string.IsNullOrEmpty(name) || name.Any(char.IsWhiteSpace) || name.Contains('"', StringComparison.Ordinal))
            throw new ArgumentException($"'{name}' cannot be a command name.", nameof(name));
        if (!_commands.TryAdd(name, new ScriptCommand(name, usage, bind)))
            throw new ArgumentException($"A command named '{name}' is already registered.", nameof(name));
    }

    internal Action<ScriptContext> Bind(ScriptLine line)
    {
        if (!_commands.TryGetValue(line.Command, out var command))
            throw new ScriptException($"unknown command '{line.Command}'; the commands are {string.Join(", ", Names.Order(StringComparer.Ordinal))}");
        return command.Bind(new ScriptArguments(command.Name, command.Usage, line.Arguments));
    }
}
