namespace Cluckdown.Scripting;

/// <summary>
/// A script line that cannot run: a syntax error, a bad argument, a path that does not resolve or a failed check.
/// Command handlers throw it to stop the script; the runner adds the line number to the message.
/// </summary>
public sealed class ScriptException : Exception
{
    public ScriptException()
    {
    }

    public ScriptException(string message)
        : base(message)
    {
    }

    public ScriptException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public ScriptException(string message, int line)
        : base(message) => Line = line;

    /// <summary>The line the error was found on, when the parser knows it.</summary>
    public int? Line { get; }
}
