/*
 * Turns the carried state into a flat list of name and text pairs, and back. Save reads the static
 * record and mission counters and asks the engine's services for the ad state, leaving out entries
 * for what has not started. Restore walks such a list and sends each value to its owner by name,
 * so both sides rely on the same key constants. Numbers are written in the invariant culture and
 * read back strictly: a name or text that cannot be understood ends in a ReplayFileException.
 */
using System.Globalization;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Replays;
using Cluckdown.Game.Ads;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Mission;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Replays;

/// <summary>
/// What of the game a mission's build starts from besides the store and the engine: the player's record as it stands in
/// memory, the mission's counters, whether the music plays (an object kept across loads), and how far the ad services
/// have come (initialised, and when each placement fills). A replay that begins at the mission's load carries it.
/// </summary>
public sealed class CarriedState(GameEngine engine) : ICarriedState
{
    private const string RecordPrefix = "record.";
    private const string Paused = "mission.paused";
    private const string Kills = "mission.kills";
    private const string Headshots = "mission.headshots";
    private const string LastReward = "mission.lastReward";
    private const string Music = "music";
    private const string VideoInitialized = "ads.video";
    /// <summary>
    /// Differs from VideoInitialized by its last dot, so "ads.video" is matched whole as the flag
    /// while "ads.video." plus a placement is one ready time.
    /// </summary>
    private const string VideoReadyPrefix = "ads.video.";
    private const string InterstitialsFrom = "ads.interstitials";

    /// <summary>
    /// Both directions use this one list, so a field that Save writes is found again by name in
    /// Restore.
    /// </summary>
    private static readonly IReadOnlyList<RecordField> Record = RecordFieldList.Of(typeof(Variables));

    public IReadOnlyList<KeyValuePair<string, string>>? Save()
    {
        // A show under way ends through the callback of whoever asked for it, which no replay can carry.
        if (engine.Services.Find<LocalAdNetwork>() is { IsBusy: true })
            return null;
        var saved = new List<KeyValuePair<string, string>>();
        foreach (var field in Record)
            saved.Add(new(RecordPrefix + field.Name, Text(field)));
        saved.Add(new(Paused, LevelManager.paused ? "1" : "0"));
        saved.Add(new(Kills, Text(LevelManager.EnimesToKill)));
        saved.Add(new(Headshots, Text(LevelManager.HeadShots)));
        saved.Add(new(LastReward, Text(LevelManager.moneyGainedText)));
        // The instance is static and may belong to another engine, so it counts only when it is
        // alive and this engine's. No entry means no music; Restore looks at the name alone, not
        // the value.
        if (BackGrounddSound_Script.Instance is { IsDestroyed: false } music && music.Engine == engine)
            saved.Add(new(Music, "1"));
        if (engine.Services.Find<IVideoAdService>() is LocalVideoAdService { IsInitialized: true } video)
        {
            saved.Add(new(VideoInitialized, "1"));
            foreach (var (placement, readyAt) in video.ReadyTimes)
                saved.Add(new(VideoReadyPrefix + placement, Text(readyAt)));
        }

        if (engine.Services.Find<IInterstitialAdSdk>() is LocalInterstitialAdSdk { InitializedAt: { } from })
            saved.Add(new(InterstitialsFrom, Text(from)));
        return saved;
    }

    /// <summary>
    /// Values take effect as they are read, so an exception part way leaves the earlier ones
    /// applied. A counter or record field missing from the list keeps its present value.
    /// </summary>
    public void Restore(IReadOnlyList<KeyValuePair<string, string>> saved)
    {
        // Collected during the loop because the video service takes the flag and the times in one
        // call, which also makes the order of their entries irrelevant.
        var readyTimes = new List<KeyValuePair<string, double>>();
        var videoInitialized = false;
        foreach (var (name, value) in saved)
        {
            if (name.StartsWith(RecordPrefix, StringComparison.Ordinal))
                Put(Field(name[RecordPrefix.Length..]), value);
            else if (name == Paused)
                LevelManager.paused = Flag(name, value);
            else if (name == Kills)
                LevelManager.EnimesToKill = Int(name, value);
            else if (name == Headshots)
                LevelManager.HeadShots = Int(name, value);
            else if (name == LastReward)
                LevelManager.moneyGainedText = Int(name, value);
            else if (name == Music)
                MenuMusic.Build(engine);
            else if (name == VideoInitialized)
                videoInitialized = Flag(name, value);
            else if (name.StartsWith(VideoReadyPrefix, StringComparison.Ordinal))
                readyTimes.Add(new(name[VideoReadyPrefix.Length..], Number(name, value)));
            else if (name == InterstitialsFrom && engine.Services.Find<IInterstitialAdSdk>() is LocalInterstitialAdSdk interstitials)
                interstitials.InitializedAt = Number(name, value);
            else
                throw new ReplayFileException($"carries '{name}', which this game does not keep");
        }

        // Runs even when the list had no video entries, passing false and no times, so the service
        // is told it was not initialised.
        if (engine.Services.Find<IVideoAdService>() is LocalVideoAdService video)
            video.Carry(videoInitialized, readyTimes);
    }

    private static RecordField Field(string name) =>
        Record.FirstOrDefault(f => f.Name == name) ?? throw new ReplayFileException($"carries the record's '{name}', which this game's record does not have");

    /// <summary>
    /// A null string is saved as empty text and so comes back as an empty string, not null.
    /// </summary>
    private static string Text(RecordField field) =>
        field.IsFloat ? Text(field.GetFloat())
        : field.IsInt ? Text(field.GetInt())
        : field.IsString ? field.GetString() ?? string.Empty
        : throw new InvalidOperationException($"The record's {field} is of a kind a replay does not carry.");

    /// <summary>
    /// Tests the kinds in the same order as Text does; what is neither float nor int is set as a
    /// string.
    /// </summary>
    private static void Put(RecordField field, string value)
    {
        var name = RecordPrefix + field.Name;
        if (field.IsFloat)
            field.SetFloat(float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : throw Damaged(name, value));
        else if (field.IsInt)
            field.SetInt(Int(name, value));
        else
            field.SetString(value);
    }

    // "R": the shortest text that reads back as the same number, bit for bit.
    private static string Text(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static bool Flag(string name, string value) => value switch
    {
        "1" => true,
        "0" => false,
        _ => throw Damaged(name, value),
    };

    /// <summary>
    /// Accepts digits with an optional sign, such as "-3"; spaces, "1,000" or a value beyond int's
    /// range count as damage.
    /// </summary>
    private static int Int(string name, string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : throw Damaged(name, value);

    /// <summary>
    /// The Float style also reads exponents such as "1E-05", which the "R" format can write.
    /// </summary>
    private static double Number(string name, string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : throw Damaged(name, value);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in a throw expression.
    /// </summary>
    private static ReplayFileException Damaged(string name, string value) => new($"is damaged: it carries '{name}' as '{value}', which it never is");
}
