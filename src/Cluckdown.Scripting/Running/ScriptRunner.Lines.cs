using System.Reflection;
using Cluckdown.Scripting.Commands;
using Cluckdown.Scripting.Parsing;

namespace Cluckdown.Scripting.Running;

/// <summary>How lines are bound and run, in the script and at the console.</summary>
public sealed partial class ScriptRunner
{
    /// <summary>
    /// Runs one console line at once, outside the script: its output is returned rather than added to <see cref="Output"/>,
    /// a failure does not fail the script, and a wait it asks for is not kept (the game goes on running anyway).
    /// </summary>
    public CommandResult Execute(string line)
    {
        var output = new List<string>();
        try
        {
            if (ScriptParser.ParseLine(line, 1) is not { } parsed)
                return new CommandResult(true, output, null);
            var action = _commands.Bind(parsed);
            var error = Run(() => action(NewContext(parsed, output.Add)), parsed);
            return new CommandResult(error is null, output, error);
        }
        catch (ScriptException exception)
        {
            return new CommandResult(false, output, exception.Message);
        }
    }

    private void Load(string source)
    {
        try
        {
            foreach (var line in ScriptParser.Parse(source))
                _lines.Add((line, BindLine(line)));
        }
        catch (ScriptException exception)
        {
            _lines.Clear();
            Fail(exception.Line ?? 0, exception.Message);
        }
    }

    private Action<ScriptContext> BindLine(ScriptLine line)
    {
        try
        {
            return _commands.Bind(line);
        }
        catch (ScriptException exception)
        {
            throw new ScriptException(exception.Message, line.Number);
        }
    }

    private ScriptContext NewContext(ScriptLine line, Action<string> write) => new(_engine, line, write, _paths, _log, _screenshot);

    private void WriteOutput(string line)
    {
        _print?.Invoke(line);
        if (_outputCut)
            return;
        if (_keptCharacters + line.Length > OutputLimits.KeptCharacters)
        {
            _outputCut = true;
            _output.Add($"\u2026 the output stops here: the report keeps the first {OutputLimits.KeptCharacters} characters of it");
            return;
        }

        _keptCharacters += line.Length;
        _output.Add(line);
    }

    /// <summary>Runs a line's action, or the condition it waits for; returns why it failed, or null.</summary>
    private static string? Run(Action run, ScriptLine line)
    {
        try
        {
            run();
            return null;
        }
        catch (ScriptException exception)
        {
            return exception.Message;
        }
        catch (TargetInvocationException exception) when (exception.InnerException is { } inner)
        {
            return $"{line} threw {inner.GetType().Name}: {inner.Message}";
        }
        catch (Exception exception)
        {
            // A faulty command, the game's included, must stop the script, not the host.
            return $"{line} failed with {exception.GetType().Name}: {exception.Message}";
        }
    }
}
