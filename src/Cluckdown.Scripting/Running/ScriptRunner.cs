using Cluckdown.Engine.Core;
using Cluckdown.Scripting.Commands;
using Cluckdown.Scripting.Parsing;
using Cluckdown.Scripting.Paths;
using Cluckdown.Scripting.Values;

namespace Cluckdown.Scripting.Running;

/// <summary>
/// Runs a console script against an engine, driven by the host loop the same way in headless and window runs: the host
/// calls <see cref="BeforeFrame"/> before each engine frame and steps the engine itself. Lines run until one asks frames
/// to pass (<c>frames</c>, <c>wait</c>, <c>scene</c>), the script ends, or a line fails; a failure stops the script.
/// The whole script is parsed and its arguments checked when the runner is made, so a typo on the last line
/// fails before the first line runs. A strict runner (<see cref="ScriptOptions.Strict"/>) also fails at its end when an
/// error was logged that no <c>expect-log</c> line found.
/// </summary>
public sealed partial class ScriptRunner
{
    private readonly GameEngine _engine;
    private readonly CommandTable _commands;
    private readonly Action<string>? _screenshot;
    private readonly Action<string>? _print;
    private readonly PathResolver _paths;
    private readonly bool _strict;
    private readonly ScriptLog _log;
    private readonly List<string> _output = [];
    private long _keptCharacters;
    private bool _outputCut;
    private readonly List<(ScriptLine Line, Action<ScriptContext> Action)> _lines = [];
    private int _next;
    private Func<bool>? _wait;
    private ScriptLine? _waitingLine;
    private bool _ended;

    /// <param name="engine">The engine the script drives.</param>
    /// <param name="source">The script's text; null for a runner that only serves the in-game console.</param>
    /// <param name="options">Commands, the game's assemblies, the screenshot and output callbacks, strictness.</param>
    /// <param name="path">Where the script came from, for the report.</param>
    public ScriptRunner(GameEngine engine, string? source, ScriptOptions? options = null, string? path = null)
    {
        options ??= new ScriptOptions();
        _engine = engine;
        _commands = options.Commands;
        _screenshot = options.Screenshot;
        _print = options.Output;
        _strict = options.Strict;
        _log = new ScriptLog(keepErrors: _strict);
        _paths = new PathResolver(engine, new TypeDirectory(options.Assemblies), new ScriptReach(options.Assemblies));
        HasScript = source is not null;
        ScriptPath = path;
        // expect-log looks back to the start of the script, so listen from the start.
        engine.Log.AddSink(_log);
        if (source is not null)
            Load(source);
    }

    /// <summary>Made with a script (rather than for the console alone).</summary>
    public bool HasScript { get; }

    public string? ScriptPath { get; }

    /// <summary>The script has run to its end (and its last wait is over), or it failed.</summary>
    public bool Finished => Failed || _ended;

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
            {
                End();
                return;
            }

            var (line, action) = _lines[_next++];
            CurrentLine = line.Number;
            var context = NewContext(line, WriteOutput);
            if (Run(() => action(context), line) is { } error)
                Fail(line.Number, error);
            else
                (_wait, _waitingLine) = (context.Wait, line);
        }
    }

    private void End()
    {
        if (_ended)
            return;
        _ended = true;
        var unexpected = _strict ? _log.UnexpectedErrors.ToList() : [];
        if (unexpected.Count == 0)
            return;
        var errors = unexpected.Count == 1 ? "an error" : $"{unexpected.Count} errors";
        Fail(_lines.Count == 0 ? 0 : _lines[^1].Line.Number,
            $"the script ended with {errors} that no expect-log expects: {string.Join(", ", unexpected.Select(ScriptValue.Quote))}");
    }

    private void Fail(int line, string message)
    {
        FailureLine = line;
        FailureMessage = OutputLimits.Bounded($"line {line}: {message}");
        _output.Add(FailureMessage);
    }
}
