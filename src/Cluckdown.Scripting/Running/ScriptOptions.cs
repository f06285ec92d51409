using System.Reflection;
using Cluckdown.Scripting.Commands;

namespace Cluckdown.Scripting.Running;

/// <summary>What a host hands a <see cref="ScriptRunner"/>.</summary>
public sealed class ScriptOptions
{
    /// <summary>The commands scripts may use; the engine's own when not given.</summary>
    public CommandTable Commands { get; init; } = new();

    /// <summary>Assemblies whose types paths may name (the game's), searched in this order before the engine's.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>
    /// Saves a screenshot under the given name; called before a frame, so the host decides which frame it captures.
    /// Null in headless runs, where <c>screenshot</c> lines are skipped with a warning.
    /// </summary>
    public Action<string>? Screenshot { get; init; }

    /// <summary>
    /// Gets each line a script's lines write (a dump, a returned value, an ignored click) as it is written, so a script run
    /// can print it; the failure is not among them (the host reports it). Lines run from the in-game console return theirs instead.
    /// </summary>
    public Action<string>? Output { get; init; }

    /// <summary>
    /// Fails the script at its end when an error was logged since the runner was made that no <c>expect-log</c> line found
    /// (its text is not part of the error). Scenario runs are strict, so an error nobody expected never passes unseen.
    /// </summary>
    public bool Strict { get; init; }
}
