namespace Cluckdown.Scripting.Running;

/// <summary>What one line entered at the console did: its output, and the error when it failed.</summary>
public sealed record CommandResult(bool Succeeded, IReadOnlyList<string> Output, string? Error);
