namespace Cluckdown.Scripting.Commands;

/// <summary>A registered command: its name, how it is written, and how it reads its arguments into an action.</summary>
internal sealed record ScriptCommand(string Name, string Usage, Func<ScriptArguments, Action<ScriptContext>> Bind);
