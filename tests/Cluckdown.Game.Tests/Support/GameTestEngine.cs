using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Game.Ads;
using Cluckdown.Game.State;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Support;

/// <summary>A headless engine for game tests: an in-memory store, a captured log, the record reset, the save store and the class-level video call bound.</summary>
internal sealed class GameTestEngine
{
    public GameTestEngine(int seed = 1, IPreferenceStore? store = null)
    {
        InitialRecord.Restore();
        Store = store ?? new InMemoryPreferenceStore();
        Engine = TestEngines.Create(new EngineOptions { Prefs = Store, Seed = seed });
        Engine.Log.AddSink(Log);
        SavedVariables.Bind(Engine);
        VideoAdManager.Bind(Engine);
    }

    public GameEngine Engine { get; }

    public IPreferenceStore Store { get; }

    public CaptureLogSink Log { get; } = new();

    public IEnumerable<string> Lines(LogLevel level) => Log.At(level).Select(e => e.Message);

    /// <summary>Fails the test when anything was logged as an error.</summary>
    public void AssertNoErrors() => Assert.Empty(Lines(LogLevel.Error));
}
