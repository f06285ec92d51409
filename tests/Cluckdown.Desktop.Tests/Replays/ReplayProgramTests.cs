/*
 * A replay is recorded by one process of the real program and played by another, and the two are
 * compared through their JSON reports, exit codes and output. Run insists on exit code 0, so tests
 * that expect a refusal or a drift call ProgramProcess.Run themselves. Recorded makes a short
 * replay to work on, and Rewrite alters one through ReplayFile, which keeps the file readable
 * while its header says something else. Every test keeps its files in a TempFolder of its own.
 */
using System.Text.Json.Nodes;
using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Replays;

namespace Cluckdown.Desktop.Tests.Replays;

/// <summary>Recording runs of the real program and playing them back in another process, headless.</summary>
public sealed class ReplayProgramTests
{
    /// <summary>
    /// A step of about a thirtieth of a second, so that a whole mission takes fewer frames to run.
    /// </summary>
    private static readonly string[] Fast = ["--dt", "0.0333333"];

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(50)]
    [InlineData(100)]
    public void TheBotsMission_RecordedHeadless_PlaysBackInAnotherProcessToTheSameReport(int number)
    {
        using var data = new TempFolder();
        var (replay, recorded) = (data.File("run.cluckreplay"), data.File("recorded.json"));
        Run(["--headless", "--in-memory-store", "--autoplay", "--scene", $"Mission {number}", "--seed", number.ToString(), .. Fast, "--record", replay, "--report", recorded]);

        var played = data.File("played.json");
        // The playback is given no scene, seed or step: it can only match the recording if it
        // takes them from the replay.
        Run(["--headless", "--replay", replay, "--report", played]);

        var (original, again) = (JsonNode.Parse(File.ReadAllText(recorded))!, JsonNode.Parse(File.ReadAllText(played))!);
        var replayed = again["replay"]!;
        // The recording run's report has no replay part; the indexer gives null for a property
        // that is absent.
        Assert.Null(original["replay"]);
        // The run's frames, the frames played and the frames in the replay must all agree, so the
        // playback neither stops early nor runs on past the end.
        Assert.Equal(again["frames"]!.GetValue<int>(), replayed["played"]!.GetValue<int>());
        Assert.Equal(replayed["frames"]!.GetValue<int>(), replayed["played"]!.GetValue<int>());
        Assert.Null(replayed["drifted"]);
        // Only the playback has this part, so it goes before the comparison. What remains is
        // compared as text, in which the order of properties and the writing of numbers count too.
        original.AsObject().Remove("replay");
        again.AsObject().Remove("replay");
        Assert.Equal(original.ToJsonString(), again.ToJsonString());
        // Without this, two runs that were lost in the same way would pass as well.
        Assert.Equal("won", again["mission"]!["outcome"]!.GetValue<string>());
    }

    /// <summary>The splash makes the farm ready on workers; what it does with their work comes at fixed frames, so a replay goes the same way.</summary>
    [Fact]
    public void ARunThroughTheSplashIntoTheMenu_PlaysBackWithoutDrifting()
    {
        using var data = new TempFolder();
        var (replay, played) = (data.File("run.cluckreplay"), data.File("played.json"));
        // No scene is named, so the run starts at the splash; its 420 frames must be enough to
        // reach the menu.
        Run(["--headless", "--in-memory-store", "--ads", "off", "--seed", "4", "--frames", "420", "--record", replay]);

        Run(["--headless", "--replay", replay, "--report", played]);

        var report = JsonNode.Parse(File.ReadAllText(played))!;
        Assert.Equal("MainMenu", report["scene"]!.GetValue<string>());
        Assert.Null(report["replay"]!["drifted"]);
    }

    [Fact]
    public void APlayback_TouchesNothingInTheDataFolder_AndTheSaveItWasRecordedOnIsTheOneItPlays()
    {
        using var data = new TempFolder();
        var replay = data.File("run.cluckreplay");
        // This run keeps a real data folder instead of the in-memory store, so that there is a
        // save and a log to compare afterwards.
        Run(["--headless", "--data-dir", data.File("player"), "--scene", "Mission 3", "--frames", "20", "--record", replay]);
        var save = File.ReadAllBytes(Path.Combine(data.File("player"), "prefs.db"));
        var log = File.ReadAllText(Path.Combine(data.File("player"), "player.log"));

        var empty = data.File("empty");
        Directory.CreateDirectory(empty);
        // Played once over an empty folder and once over the player's: equal reports show that the
        // save comes out of the replay and not out of the folder. The report goes to the output
        // with "-", which leaves no file behind.
        var fromEmpty = Run(["--headless", "--data-dir", empty, "--replay", replay, "--report", "-"]);
        var onThePlayers = Run(["--headless", "--data-dir", data.File("player"), "--replay", replay, "--report", "-"]);

        Assert.Empty(Directory.EnumerateFileSystemEntries(empty));
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(data.File("player"), "prefs.db")));
        Assert.Equal(log, File.ReadAllText(Path.Combine(data.File("player"), "player.log")));
        Assert.Equal(Report(fromEmpty), Report(onThePlayers));
    }

    /// <summary>
    /// Each kind names a case of the switch in the test below, and the text is only a part of the
    /// expected line, since the line also holds a path that changes from run to run.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "not a replay", "cannot be played: the file is not a Cluckdown replay." },
        { "another build", "a replay plays back only in the build that recorded it." },
        { "cut short", "cannot be played: the file ends too soon." },
        { "missing", "cannot be read:" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AReplayThatCannotBePlayedHere_IsRefusedInOneLine_WithExitCodeTwo(string kind, string expected)
    {
        using var data = new TempFolder();
        var replay = Recorded(data);
        switch (kind)
        {
            case "not a replay":
                File.WriteAllText(replay, "{ \"scene\": \"Mission 1\" }");
                break;
            case "another build":
                // Only the build's name changes; the frames are written back as they were read.
                Rewrite(replay, r => r with { Header = r.Header with { Build = "Cluckdown 0.9 Release 000000000000" } });
                break;
            case "cut short":
                var bytes = File.ReadAllBytes(replay);
                // Keeps the first two thirds, so 3000 bytes become 2000.
                File.WriteAllBytes(replay, bytes[..(bytes.Length * 2 / 3)]);
                break;
            // Stands for "missing"; a new kind added to the data without a case of its own would
            // land here too.
            default:
                File.Delete(replay);
                break;
        }

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--replay", replay]);

        Assert.Equal(2, exitCode);
        // Single also proves that nothing else was printed, neither a stack trace nor the engine's
        // opening line.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--scene", "Mission 2")]
    [InlineData("--seed", "4")]
    [InlineData("--autoplay", null)]
    [InlineData("--width", "1920")]
    public void AnOptionThatWouldMakeAnotherGame_IsRefusedWithAReplay(string option, string? value)
    {
        using var data = new TempFolder();

        // An option without a value, such as --autoplay, is passed alone; a null must not become
        // an empty argument.
        var (exitCode, output) = ProgramProcess.Run(["--headless", "--replay", Recorded(data), option, .. value is null ? Array.Empty<string>() : [value]]);

        Assert.Equal(2, exitCode);
        Assert.Contains($"--replay plays the run as it was recorded: {option} cannot be given with it.", output, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissionPlayedAfterAnother_IsRecordedAlone_AndPlaysBackInAFreshProcessToTheSameEnd()
    {
        using var data = new TempFolder();
        var (script, mission, whole, recorded) = (data.File("next.cluck"), data.File("mission.cluckreplay"), data.File("run.cluckreplay"), data.File("recorded.json"));
        // From the splash, which plans and builds the farm the missions then share and hand on from one to the next: the bot
        // plays Mission 1 until the script wins it, then goes on to the next mission and wins that.
        File.WriteAllLines(script,
        [
            "wait 6", "level \"Mission 1\"", "wait 4", "set LevelManager.EnimesToKill 5", "wait 1.5",
            "expect LevelManager.Outcome won", "ad skip", "wait 2.5", "click ContinueButton", "wait 1", "expect LevelManager.Outcome playing",
        ]);
        // The same run writes two replays: --record takes all of it, --record-mission the mission
        // alone.
        Run(["--headless", "--in-memory-store", "--autoplay", "--seed", "3", .. Fast, "--seconds", "150", "--script", script,
            "--record-mission", mission, "--record", whole, "--report", recorded]);

        var played = data.File("played.json");
        Run(["--headless", "--replay", mission, "--report", played]);

        var (alone, all) = (Read(mission), Read(whole));
        Assert.Equal("Mission 2", alone.Header.Start?.Scene);
        // 300 frames at this step are ten seconds, the least by which the whole run must be longer
        // than the mission's own replay. A mission file that had recorded from the splash on would
        // fail here.
        Assert.InRange(alone.FrameCount, 1, all.FrameCount - 300);
        var (original, again) = (JsonNode.Parse(File.ReadAllText(recorded))!, JsonNode.Parse(File.ReadAllText(played))!);
        Assert.Equal("won", original["mission"]!["outcome"]!.GetValue<string>());
        Assert.Equal("Mission 2", original["mission"]!["name"]!.GetValue<string>());
        Assert.Null(again["replay"]!["drifted"]);
        Assert.Equal(alone.FrameCount, again["replay"]!["played"]!.GetValue<int>());
        // The run's own part of the report: the ads, warnings and script before the mission are the session's, not the mission's.
        foreach (var part in new[] { "frames", "gameTime", "player", "mission" })
            Assert.Equal(original[part]!.ToJsonString(), again[part]!.ToJsonString());
    }

    /// <summary>
    /// These texts are the middle of the message. The test puts the replay's path before them and a
    /// full stop after, and compares the whole line.
    /// </summary>
    public static TheoryData<string, string> StartsRefused => new()
    {
        { "unknown scene", "starts in a scene this game does not have: 'Mission 404'" },
        { "unknown carried state", "carries 'hens.fed', which this game does not keep" },
        { "a carried value it never has", "is damaged: it carries 'record.playerMoney' as 'lots', which it never is" },
    };

    [Theory]
    [MemberData(nameof(StartsRefused))]
    public void AMissionReplayWhoseStartThisGameCannotMake_IsRefusedInOneLine_WithExitCodeTwo(string kind, string expected)
    {
        using var data = new TempFolder();
        var replay = data.File("mission.cluckreplay");
        var script = data.File("load.cluck");
        // Mission 2 is entered from a running Mission 1 after ten frames, so its replay has a
        // start with state carried over, which the changes below need.
        File.WriteAllLines(script, ["frames 10", "level \"Mission 2\""]);
        Run(["--headless", "--in-memory-store", "--scene", "Mission 1", "--frames", "60", "--script", script, "--record-mission", replay]);
        Rewrite(replay, r =>
        {
            var start = r.Header.Start!;
            // One case adds a pair that the game does not know; the last replaces the value under
            // record.playerMoney and leaves the other pairs alone. If that key were ever renamed,
            // nothing would change, the replay would play, and the exit code would fail the test.
            start = kind switch
            {
                "unknown scene" => start with { Scene = "Mission 404" },
                "unknown carried state" => start with { Game = [.. start.Game, new("hens.fed", "1")] },
                _ => start with { Game = [.. start.Game.Select(p => p.Key == "record.playerMoney" ? new(p.Key, "lots") : p)] },
            };
            return r with { Header = r.Header with { Start = start } };
        });

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--replay", replay]);

        Assert.Equal(2, exitCode);
        // The engine is made before the replay's start can be checked against the game, so the build's line comes first.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => !l.StartsWith("[info] Cluckdown ", StringComparison.Ordinal));
        Assert.Equal($"The replay '{replay}' cannot be played: the file {expected}.", line);
    }

    [Fact]
    public void AGameThatGoesOtherwiseThanItsRecording_StopsNamingTheFrame_WithExitCodeOne()
    {
        using var data = new TempFolder();
        var replay = Recorded(data);
        // Another seed: the flock is let loose otherwise from the first frame.
        Rewrite(replay, r => r with { Header = r.Header with { Seed = r.Header.Seed + 1 } });

        var (exitCode, output) = ProgramProcess.Run(["--headless", "--replay", replay, "--report", data.File("played.json")]);

        // A drift ends with 1, unlike the 2 of a replay refused before it starts, because here the
        // game was already running.
        Assert.Equal(1, exitCode);
        // The frame number is left open, but the time must lie from 1.00 to 1.99 s.
        Assert.Matches(@"The replay drifted from its recording at frame \d+ \(1\.\d\d s of game time\)", output);
        Assert.True(File.Exists(data.File("played.json")), "the report of the run up to the drift");
    }

    /// <summary>
    /// Plays the bot for 150 frames of Mission 2 and returns the path; the file lasts as long as
    /// the caller's folder.
    /// </summary>
    private static string Recorded(TempFolder data)
    {
        var replay = data.File("run.cluckreplay");
        Run(["--headless", "--in-memory-store", "--autoplay", "--scene", "Mission 2", "--seed", "2", "--frames", "150", "--record", replay]);
        return replay;
    }

    /// <summary>
    /// The replay is read whole and its file closed before File.Create, which empties the same
    /// path.
    /// </summary>
    private static void Rewrite(string path, Func<Replay, Replay> change)
    {
        var replay = Read(path);
        using var written = File.Create(path);
        ReplayFile.Write(written, change(replay));
    }

    private static Replay Read(string path)
    {
        using var file = File.OpenRead(path);
        return ReplayFile.Read(file);
    }

    /// <summary>
    /// For runs that must succeed: any other exit code fails the test with the program's output in
    /// the message.
    /// </summary>
    private static string Run(string[] arguments)
    {
        var (exitCode, output) = ProgramProcess.Run(arguments);
        Assert.True(exitCode == 0, $"the run exited {exitCode}:\n{output}");
        return output;
    }

    /// <summary>
    /// Drops the log lines ahead of the JSON: "[info] x\n{…}" leaves "\n{…}". At least one line
    /// must come before the brace, because without a match the index is -1 and the slice throws.
    /// </summary>
    private static string Report(string output) => output[output.IndexOf("\n{", StringComparison.Ordinal)..];
}
