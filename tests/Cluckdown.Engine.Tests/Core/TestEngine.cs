using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.Core;

/// <summary>
/// A bare engine for one test, with its log captured so that a test can insist nothing went wrong,
/// and one shared list that every probe and routine of the test records into.
/// </summary>
internal sealed class TestEngine
{
    public const float Frame = 1f / 60f;

    public TestEngine(int seed = 1234, Action<Uri>? openLink = null, Action<string>? copyText = null)
    {
        Engine = TestEngines.Create(new EngineOptions { Seed = seed, OpenLink = openLink, CopyText = copyText });
        Engine.Log.AddSink(LogSink);
    }

    public GameEngine Engine { get; }

    public CaptureLogSink LogSink { get; } = new();

    public List<string> Events { get; } = [];

    public IReadOnlyList<string> Errors => [.. LogSink.At(LogLevel.Error).Select(e => e.Message)];

    public IReadOnlyList<string> Warnings => [.. LogSink.At(LogLevel.Warning).Select(e => e.Message)];

    /// <summary>The events recorded for one step, e.g. "Update", in the order they happened.</summary>
    public IReadOnlyList<string> EventsOf(string step) => [.. Events.Where(e => e.EndsWith("." + step, StringComparison.Ordinal))];

    public void AssertNoErrors() =>
        Assert.True(Errors.Count == 0, "Unexpected errors were logged:\n" + string.Join('\n', Errors));

    /// <summary>A new root object (or child) carrying a probe labelled with the object's name.</summary>
    public Probe AddObjectWithProbe(string name, GameObject? parent = null)
    {
        using (Engine.BeginBuild())
            return AddProbe(Engine.CreateObject(name, parent?.Transform), name);
    }

    /// <summary>
    /// Adds a probe inside a build, so it has its label and event list before it wakes.
    /// </summary>
    public Probe AddProbe(GameObject gameObject, string label)
    {
        using (Engine.BeginBuild())
        {
            var probe = gameObject.AddComponent<Probe>();
            probe.Label = label;
            probe.Events = Events;
            return probe;
        }
    }

    public void Step(int frames = 1) => Engine.Step(frames, Frame);
}
