using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Cluckdown.Engine.Core;

namespace Cluckdown.Scripting.Running;

/// <summary>
/// The summary a host writes at exit (<c>--report</c>): where the run ended, how long it ran, how its script ended, how
/// many warnings and errors were logged, what the script's lines wrote (<see cref="ScriptRunner.Output"/>, its failure
/// last), and the host's own <see cref="ReportSections"/>. Times are seconds since the engine started.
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

    /// <summary>The report's own field names, which no section may take.</summary>
    internal static readonly IReadOnlySet<string> OwnFields = typeof(ScriptReport).GetProperties()
        .Where(p => !p.IsDefined(typeof(JsonExtensionDataAttribute), false))
        .Select(p => JsonNamingPolicy.CamelCase.ConvertName(p.Name))
        .ToHashSet(StringComparer.Ordinal);

    /// <summary>The host's sections, written at the top level of the JSON after the report's own fields.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement> Sections { get; init; } = [];

    /// <summary>The report of the engine's run so far, of the runner's script (null when the run had none) and of the host's sections.</summary>
    public static ScriptReport Create(GameEngine engine, ScriptRunner? runner, ReportSections? sections = null)
    {
        // The sections first: what reading them logs is counted with the rest.
        var read = sections?.Read(JsonOptions, engine.Log) ?? [];
        return new(
            engine.Scenes.ActiveSceneName,
            engine.Time.FrameCount,
            engine.Time.Time,
            engine.Time.UnscaledTime,
            ScriptOutcome.Of(runner),
            engine.Log.WarningCount,
            engine.Log.ErrorCount,
            runner?.Output ?? [])
        {
            Sections = read,
        };
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);
}
