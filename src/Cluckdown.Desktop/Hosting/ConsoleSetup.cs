using Cluckdown.Engine.Core;
using Cluckdown.Engine.Replays;
using Cluckdown.Game;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Mission;
using Cluckdown.Game.State;
using Cluckdown.Scripting.Commands;
using Cluckdown.Scripting.Running;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// What the automation console can reach (the game's types by name, the host's screenshot, where a script's output goes)
/// and what the game adds to the <c>--report</c> JSON. The game's commands (ads, levels, kill, autoplay) and report sections are registered here.
/// </summary>
public static class ConsoleSetup
{
    /// <param name="screenshot">Saves a screenshot by name; null without a window.</param>
    /// <param name="output">Gets each line a script writes; script runs print them, the in-game console shows its own.</param>
    /// <param name="strict">Fail the script at its end on an error it does not expect-log.</param>
    public static ScriptOptions Options(Action<string>? screenshot, Action<string>? output = null, bool strict = false) => new()
    {
        Assemblies = [typeof(CluckdownGame).Assembly],
        Commands = GameCommands(),
        Screenshot = screenshot,
        Output = output,
        Strict = strict,
    };

    /// <summary>
    /// <c>version</c>: the build that made the run (<see cref="GameVersion.Build"/>); <c>player</c>: the player-state record as the run left it, under the names the store keeps it by; <c>ads</c>: the ad
    /// mode and how many ads ended, by placement and outcome; <c>mission</c>: the mission being played (null outside one);
    /// <c>replay</c>: in a playback, the frames played of the replay's and where it drifted (null otherwise).
    /// </summary>
    public static ReportSections ReportSections(GameEngine engine)
    {
        var sections = new ReportSections();
        sections.Add("version", () => GameVersion.Build);
        sections.Add("player", () => RecordFieldList.Of(typeof(Variables)).Where(f => f.IsPublic).ToDictionary(f => f.Name, f => f.GetValue()));
        sections.Add("ads", () => engine.Services.Find<LocalAdNetwork>() is { } ads ? new { Mode = AdModes.Name(ads.Mode), Shown = ads.Tally.Snapshot() } : null);
        sections.Add("mission", () => MissionReport.Of(engine));
        sections.Add("replay", () => engine.Services.Find<ReplayPlayer>() is { } player
            ? new { Played = player.Frame, Frames = player.FrameCount, Drifted = player.Drift?.ToString() }
            : null);
        return sections;
    }

    private static CommandTable GameCommands()
    {
        var commands = new CommandTable();
        AdCommands.Register(commands);
        LevelCommand.Register(commands);
        KillCommand.Register(commands);
        AutoplayCommand.Register(commands);
        return commands;
    }
}
