using System.Text.Json;
using Cluckdown.Engine.Core;

namespace Cluckdown.Scripting.Running;

/// <summary>
/// The summary a host writes at exit (<c>--report</c>): where the run ended, how long it ran, how its script ended, and how
/// many warnings and errors were logged. Times are seconds since the engine started.
/// </summary>
public sealed record ScriptReport(string Scene, long Frames, double GameTime, double UnscaledTime, ScriptOutcome Script, int Warnings, int Errors)
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    /// <summary>The report of the engine's run so far, and of the runner's script (null when the run had none).</summary>
    public static ScriptReport Create(GameEngine engine, ScriptRunner? runner) => new(
        engine.Scenes.ActiveSceneName,
        engine.Time.FrameCount,
        engine.Time.Time,
        engine.Time.UnscaledTime,
        ScriptOutcome.Of(runner),
        engine.Log.WarningCount,
        engine.Log.ErrorCount);

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);
}
