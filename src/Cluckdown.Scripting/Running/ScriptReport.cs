using System.Text.Encodings.Web;
using System.Text.Json;
using Cluckdown.Engine.Core;

namespace Cluckdown.Scripting.Running;

/// <summary>
/// The summary a host writes at exit (<c>--report</c>): where the run ended, how long it ran, how its script ended, how
/// many warnings and errors were logged, and what the script's lines wrote (<see cref="ScriptRunner.Output"/>, its failure
/// last). Times are seconds since the engine started.
/// </summary>
public sealed record ScriptReport(
    string Scene, long Frames, double GameTime, double UnscaledTime, ScriptOutcome Script, int Warnings, int Errors, IReadOnlyList<string> Output)
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        // The report is read by people and tools, never embedded in a page: quotes stay quotes rather than \u0022.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The report of the engine's run so far, and of the runner's script (null when the run had none).</summary>
    public static ScriptReport Create(GameEngine engine, ScriptRunner? runner) => new(
        engine.Scenes.ActiveSceneName,
        engine.Time.FrameCount,
        engine.Time.Time,
        engine.Time.UnscaledTime,
        ScriptOutcome.Of(runner),
        engine.Log.WarningCount,
        engine.Log.ErrorCount,
        runner?.Output ?? []);

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);
}
