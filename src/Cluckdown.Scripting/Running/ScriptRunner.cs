using Cluckdown.Engine.Diagnostics;
using System.Reflection;
using Cluckdown.Engine.Core;
using Cluckdown.Scripting.Commands;
using Cluckdown.Scripting.Parsing;
using Cluckdown.Scripting.Paths;

namespace Cluckdown.Scripting.Running;

/// <summary>
/// Runs a console script against an engine, driven by the host loop the same way in headless and window runs: the host
/// calls <see cref="BeforeFrame"/> before each engine frame and steps the engine itself. Lines run until one asks frames
/// to pass (<c>frames</c>, <c>wait</c>, <c>scene</c>), the script ends, or a line fails; a failure stops the script.
/// The whole script is parsed and its arguments checked when the runner is made, so a typo on the last line
/// fails before the first line runs.
/// </summary>
public sealed class ScriptRunner
{
    private readonly GameEngine _engine;
    private readonly CommandTable _commands;
    private readonly Action<string>? _screenshot;
    private readonly Action<string>? _print;
    private readonly PathResolver _paths;
    // What expect-log looks through; bounded, since the in-game console's runner lives as long as the window.
    private readonly CaptureLogSink _captured = new(capacity: 20_000);
    private readonly List<string> _output = [];
    private readonly List<(ScriptLine Line, Action<ScriptContext> Action)> _lines = [];
    private int _next;
    private Func<bool>? _wait;
    private ScriptLine? _waitingLine;

    /// <param name="engine">The engine the script drives.</param>
    /// <param name="source">The script's text; null for a runner that only serves the in-game console.</param>
    /// <param name="options">Commands, the game's assemblies and the screenshot callback.</param>
    /// <param name="path">Where the script came from, for the report.</param>
    public ScriptRunner(GameEngine engine, string? source, ScriptOptions? options = null, string? path = null)
    {
        options ??= new ScriptOptions();
        _engine = engine;
        _commands = options.Commands;
        _screenshot = options.Screenshot;
        _print = options.Output;
        _paths = new PathResolver(engine, new TypeDirectory(options.Assemblies), new ScriptReach(options.Assemblies));
        HasScript = source is not null;
        ScriptPath = path;
        // expect-log looks back to the start of the script, so capture from the start.
        engine.Log.AddSink(_captured);
        if (source is not null)
            Load(source);
    }

    /// <summary>Made with a script (rather than for the console alone).</summary>
    public bool HasScript { get; }

    public string? ScriptPath { get; }

    /// <summary>The script has run to its end (and its last wait is over), or it failed.</summary>
    public bool Finished => Failed || (_next >= _lines.Count && _wait is null);

    public bool Failed => FailureMessage is not null;

    /// <summary>0 once the script has finished without failing; 1 when it failed or has not finished.</summary>
    public int ExitCode => Finished && !Failed ? 0 : 1;

    /// <summary>Why the script stopped, starting with the line number: <c>line 12: expect ...: expected 10, found 9</c>.</summary>
    public string? FailureMessage { get; private set; }

    /// <summary>The line that failed.</summary>
    public int? FailureLine { get; private set; }

    /// <summary>The line last started (the one being waited on while frames pass); null before the first.</summary>
    public int? CurrentLine { get; private set; }

    /// <summary>What the script's lines wrote (a dump, ignored clicks, returned values) and its failure, in order.</summary>
    public IReadOnlyList<string> Output => _output;

    public static ScriptRunner FromFile(GameEngine engine, string path, ScriptOptions? options = null) =>
        new(engine, File.ReadAllText(path), options, path);

    /// <summary>Runs lines until one needs frames to pass, the script ends, or it fails. Call before every engine frame.</summary>
    public void BeforeFrame()
    {
        while (!Failed)
        {
            if (_wait is { } wait)
            {
                var done = false;
                if (Run(() => done = wait(), _waitingLine!) is { } failed)
                {
                    _wait = null;
                    Fail(_waitingLine!.Number, failed);
                    return;
                }

                if (!done)
                    return;
                _wait = null;
            }

            if (_next >= _lines.Count)
                return;
            var (line, action) = _lines[_next++];
            CurrentLine = line.Number;
            var context = NewContext(line, WriteOutput);
            if (Run(() => action(context), line) is { } error)
                Fail(line.Number, error);
            else
                (_wait, _waitingLine) = (context.Wait, line);
        }
    }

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

    private ScriptContext NewContext(ScriptLine line, Action<string> write) => new(_engine, line, write, _paths, _captured, _screenshot);

    private void WriteOutput(string line)
    {
        _output.Add(line);
        _print?.Invoke(line);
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

    private void Fail(int line, string message)
    {
        FailureLine = line;
        FailureMessage = $"line {line}: {message}";
        _output.Add(FailureMessage);
    }
}
