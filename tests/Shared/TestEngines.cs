using Cluckdown.Engine.Core;

namespace Cluckdown.Testing;

/// <summary>Where tests get their engines: each one reports its errors to the running test.</summary>
public static class TestEngines
{
    public static GameEngine Create(EngineOptions? options = null)
    {
        var engine = new GameEngine(options);
        engine.Log.AddSink(ExpectedErrors.Watch);
        return engine;
    }
}
