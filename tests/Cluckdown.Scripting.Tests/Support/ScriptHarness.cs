using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Scripting.Running;
using Cluckdown.Scripting.Tests.Fixtures;

namespace Cluckdown.Scripting.Tests.Support;

/// <summary>
/// A headless engine with the test scenes, and the host loop that drives a script on it. It hears every error its engine
/// logs, so a test (see <see cref="ScriptTest"/>) can fail on one it did not expect.
/// </summary>
public sealed class ScriptHarness
{
    private const int MaxFrames = 10_000;

    private readonly CaptureLogSink _log = new();
    private readonly List<string> _expectedErrors = [];

    public ScriptHarness(EngineOptions? options = null)
    {
        Engine = new GameEngine(options);
        Engine.Log.AddSink(_log);
        TestScenes.Register(Engine);
    }

    public GameEngine Engine { get; }

    /// <summary>The test assembly stands in for the game's.</summary>
    public ScriptOptions Options { get; init; } = new() { Assemblies = [typeof(ScriptHarness).Assembly] };

    public ScriptRunner Start(string script) => new(Engine, script, Options, "test.cluck");

    /// <summary>Runs the script to its end the way a host does: lines before each frame, then the frame.</summary>
    public ScriptRunner Run(string script) => Drive(Start(script));

    public ScriptRunner Drive(ScriptRunner runner, float deltaSeconds = 1f / 60f)
    {
        for (var frames = 0; ; frames++)
        {
            Assert.True(frames < MaxFrames, $"the script did not finish within {MaxFrames} frames");
            runner.BeforeFrame();
            if (runner.Finished)
                return runner;
            Engine.Step(deltaSeconds);
        }
    }

    public static void AssertPassed(ScriptRunner runner)
    {
        Assert.Null(runner.FailureMessage);
        Assert.True(runner.Finished);
        Assert.Equal(0, runner.ExitCode);
    }

    /// <summary>Errors containing any of these texts are part of the test, not a fault.</summary>
    public void ExpectErrors(params string[] texts) => _expectedErrors.AddRange(texts);

    public void AssertNoUnexpectedErrors()
    {
        var unexpected = _log.At(LogLevel.Error)
            .Select(e => e.Message)
            .Where(message => !_expectedErrors.Any(text => message.Contains(text, StringComparison.Ordinal)))
            .ToList();
        Assert.True(unexpected.Count == 0, "the test logged errors it does not expect:\n" + string.Join('\n', unexpected));
    }

    public T Find<T>()
        where T : class => Engine.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name}");
}
