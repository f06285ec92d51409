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
}
