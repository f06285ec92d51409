using Cluckdown.Scripting.Values;

namespace Cluckdown.Scripting.Parsing;

/// <summary>One command of a script with its arguments and the line number (from 1) it was written on.</summary>
public sealed record ScriptLine(int Number, string Command, IReadOnlyList<ScriptValue> Arguments)
{
    /// <summary>The line as a script would write it.</summary>
    public override string ToString() => Arguments.Count == 0 ? Command : Command + " " + string.Join(' ', Arguments);
}
