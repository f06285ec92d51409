using Cluckdown.Engine.Core;
using Cluckdown.Scripting.Running;
using Cluckdown.Scripting.Tests.Fixtures;

namespace Cluckdown.Scripting.Tests.Support;

/// <summary>A headless engine with the test scenes, and the host loop that drives a script on it.</summary>
public sealed class ScriptHarness
{
    private const int MaxFrames = 10_000;

    public ScriptHarness(EngineOptions? options = null)
    {
        Engine = new GameEngine(options);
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

    public T Find<T>()
        where T : class => Engine.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name}");
}
