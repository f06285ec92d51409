using System.Text.Json.Nodes;
using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Prefs;
using Cluckdown.Engine.Replays;

namespace Cluckdown.Desktop.Tests.Window;

/// <summary>
/// Replays of the window: a mission played there, by the bot or by a person's keys and mouse, and recorded, plays back
/// headless to the same report; and a replay plays in the window at the speeds and the pause its keys choose.
/// </summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class WindowReplayTests
{
    // The won menu's rows in a 1280x720 window: Next mission on a win with no money gained (the script's), Save replay on
    // one with money, which puts the offer to double it above them.
    private const int NextMission = 494;
    private const int SaveReplay = 645;

    [WindowFact]
    public void TheBotsMissionInTheWindow_PlaysBackHeadlessToTheSameReport()
    {
        using var data = new TempFolder();
        var (replay, recordedReport) = (data.File("bot.cluckreplay"), data.File("recorded.json"));
        // Until its first kill and a little after, however long that takes: the window's frame times follow the machine's
        // load, and the fight goes otherwise with them, so no length of play is sure to hold a kill.
        using (var program = ProgramProcess.Start(
            ["--data-dir", data.Path, "--scene", "Mission 12", "--autoplay", "--seed", "12", "--ads", "off", "--width", "1024", "--height", "640",
                "--record", replay, "--report", recordedReport]))
        {
            Waits.ForStoredNumber(data.File(PreferenceStores.FileName), "playerMoneyGained", gained => gained > 0, program, "reward a kill", timeoutSeconds: 180);
            Thread.Sleep(TimeSpan.FromSeconds(2));
            Signals.Send(program.Process, "TERM");
            Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(60)), program.Output);
            program.Process.WaitForExit();
            Assert.True(program.Process.ExitCode == 0, program.Output);
        }

        var recorded = JsonNode.Parse(File.ReadAllText(recordedReport))!;
        var played = Run(data, "played.json", ["--headless", "--replay", replay]);

        AssertSameGame(recorded, played);
        Assert.True(recorded["mission"]!["kills"]!.GetValue<int>() >= 1, recorded["mission"]!.ToJsonString());
    }

    [WindowFact(DrivesInput = true)]
    public void APersonsMissionInTheWindow_PlaysBackHeadlessToTheSameReport()
    {
        using var data = new TempFolder();
        var replay = data.File("person.cluckreplay");
        var recordedReport = data.File("recorded.json");
        using (var program = ProgramProcess.Start(
            ["--data-dir", data.Path, "--scene", "Mission 1", "--seed", "1", "--ads", "off", "--seconds", "16", "--record", replay, "--report", recordedReport]))
        {
            program.WaitUntilShowing("Mission 1", settleMilliseconds: 3000);
            Play();
            Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(60)), program.Output);
            program.Process.WaitForExit();
            Assert.True(program.Process.ExitCode == 0, program.Output);
        }

        var recorded = JsonNode.Parse(File.ReadAllText(recordedReport))!;
        var played = Run(data, "played.json", ["--headless", "--replay", replay]);

        AssertSameGame(recorded, played);
        // The person fired, and threw the grenade: the recording carried their presses.
        Assert.True(recorded["player"]!["totalGernades"]!.GetValue<int>() < 3, recorded["player"]!.ToJsonString());
    }

    [WindowFact(DrivesInput = true, Skip = "In about one run of five its playback drifts from the recording some 70 s into the mission; the cause is not yet found.")]
    public void TheSecondMissionOfAWindowSession_SavedFromItsWonMenu_IsThatMissionAlone_AndPlaysBackHeadlessToTheSameReport()
    {
        using var data = new TempFolder();
        var (script, recordedReport) = (data.File("first-won.cluck"), data.File("recorded.json"));
        var store = data.File(PreferenceStores.FileName);
        // The first mission is won at once by the script, while the bot plays; the second the bot plays to its win alone.
        File.WriteAllLines(script, ["wait 3", "set LevelManager.EnimesToKill 5", "frames 100000000"]);
        using (var program = ProgramProcess.Start(
            ["--data-dir", data.Path, "--scene", "Mission 1", "--autoplay", "--seed", "2", "--ads", "off", "--script", script, "--report", recordedReport]))
        {
            program.WaitUntilShowing("Mission 1", settleMilliseconds: 0);
            Waits.ForStoredNumber(store, "Levels.Mission 1.completed", done => done == 1, program, "win Mission 1");
            ClickUntil(program, NextMission, "Scene 'Mission 2' loaded.");
            Waits.ForStoredNumber(store, "Levels.Mission 2.completed", done => done == 1, program, "win Mission 2", timeoutSeconds: 240);
            ClickUntil(program, SaveReplay, "Replay saved");
            Signals.Send(program.Process, "TERM");
            Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(60)), program.Output);
            program.Process.WaitForExit();
        }

        var saved = Assert.Single(Directory.GetFiles(Path.Combine(data.Path, "replays")));
        Assert.StartsWith("Mission 2 ", Path.GetFileName(saved), StringComparison.Ordinal);
        Assert.EndsWith(" won.cluckreplay", saved, StringComparison.Ordinal);
        Replay replay;
        using (var file = File.OpenRead(saved))
            replay = ReplayFile.Read(file);
        Assert.Equal("Mission 2", replay.Header.Start?.Scene);
        var recorded = JsonNode.Parse(File.ReadAllText(recordedReport))!;
        var played = Run(data, "played.json", ["--headless", "--replay", saved]);

        Assert.Equal(recorded["mission"]!.ToJsonString(), played["mission"]!.ToJsonString());
        Assert.Equal(recorded["player"]!.ToJsonString(), played["player"]!.ToJsonString());
        Assert.Equal(replay.FrameCount, played["replay"]!["played"]!.GetValue<int>());
        Assert.Null(played["replay"]!["drifted"]);
        Assert.Equal("won", played["mission"]!["outcome"]!.GetValue<string>());
    }

    [WindowFact(DrivesInput = true)]
    public void AReplayInTheWindow_PlaysFasterAtFourTimes_AndStandsStillWhenPaused()
    {
        using var data = new TempFolder();
        var replay = data.File("bot.cluckreplay");
        Run(data, "recorded.json", ["--headless", "--in-memory-store", "--autoplay", "--scene", "Mission 12", "--seed", "12", "--record", replay]);

        var fast = Watch(data, replay, "4");
        var paused = Watch(data, replay, "space");

        Assert.True(paused <= 90, $"paused at once, it still played {paused} frames");
        // Ten seconds of window at four times: more than ten seconds of the recording, which is 60 frames a second.
        Assert.True(fast > 600 && fast > 4 * paused, $"at 4x it played {fast} frames, paused {paused}");
    }

    /// <summary>Walks, looks round, fires, pauses and resumes from the keyboard, walks on and throws a grenade.</summary>
    private static void Play()
    {
        XdoTool.HoldFor("w", TimeSpan.FromSeconds(1));
        for (var i = 0; i < 20; i++)
            XdoTool.MoveBy(12, i % 5 == 0 ? 2 : 0);
        XdoTool.Click(640, 360);
        XdoTool.Hold("Escape");
        Thread.Sleep(500);
        XdoTool.Hold("Return");
        Thread.Sleep(500);
        XdoTool.HoldFor("a", TimeSpan.FromMilliseconds(600));
        XdoTool.Hold("g");
        for (var i = 0; i < 10; i++)
            XdoTool.MoveBy(-7, 1);
        XdoTool.Click(640, 360);
    }

    /// <summary>
    /// Clicks the won menu's row at <paramref name="y"/> until the program prints <paramref name="text"/>: the menu comes up
    /// a moment after the win, later when the last kill slowed the clock.
    /// </summary>
    private static void ClickUntil(ProgramProcess program, int y, string text)
    {
        for (var tries = 0; tries < 30 && !program.Output.Contains(text, StringComparison.Ordinal); tries++)
        {
            // Moved off and back each time: the pointer the game shows again when the menu comes up is where the game last
            // had it, and only a motion tells it where the X pointer stands.
            XdoTool.MoveBy(0, -20);
            XdoTool.Click(640, y);
            Thread.Sleep(TimeSpan.FromSeconds(1));
        }

        Waits.ForOutput(program, text, timeoutSeconds: 5);
    }

    private static int Watch(TempFolder data, string replay, string key)
    {
        var report = data.File($"watched-{key}.json");
        using var program = ProgramProcess.Start(["--replay", replay, "--report", report]);
        program.WaitUntilShowing("Mission 12", settleMilliseconds: 0);
        XdoTool.Hold(key);
        Thread.Sleep(TimeSpan.FromSeconds(10));
        XdoTool.Hold("Escape");
        Assert.True(program.Process.WaitForExit(TimeSpan.FromSeconds(60)), program.Output);
        program.Process.WaitForExit();
        Assert.True(program.Process.ExitCode == 0, program.Output);
        return JsonNode.Parse(File.ReadAllText(report))!["replay"]!["played"]!.GetValue<int>();
    }

    private static JsonNode Run(TempFolder data, string reportName, string[] arguments)
    {
        var report = data.File(reportName);
        var (exitCode, output) = ProgramProcess.Run([.. arguments, "--report", report], timeoutSeconds: 120);
        Assert.True(exitCode == 0, $"the run exited {exitCode}:\n{output}");
        return JsonNode.Parse(File.ReadAllText(report))!;
    }

    /// <summary>The mission and the player's record as the recorded run left them, and as many frames.</summary>
    private static void AssertSameGame(JsonNode recorded, JsonNode played)
    {
        Assert.Equal(recorded["mission"]!.ToJsonString(), played["mission"]!.ToJsonString());
        Assert.Equal(recorded["player"]!.ToJsonString(), played["player"]!.ToJsonString());
        Assert.Equal(recorded["frames"]!.GetValue<int>(), played["replay"]!["played"]!.GetValue<int>());
        Assert.Null(played["replay"]!["drifted"]);
    }
}
