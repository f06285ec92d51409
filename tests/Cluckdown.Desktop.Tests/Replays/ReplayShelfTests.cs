/*
 * A ReplayShelf keeps saved runs as files: Save only asks for one, the next AfterFrame writes it
 * under the time it is given, and List and LastSave then show the result. The tests go through
 * those steps in that order on a temporary folder. The Shelf helper puts a real engine and
 * recorder behind the shelf, so the files written are true replays that ReplayFile can read back.
 */
using Cluckdown.Desktop.Replays;
using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Replays;

namespace Cluckdown.Desktop.Tests.Replays;

public sealed class ReplayShelfTests
{
    /// <summary>
    /// A fixed time down to the second, so that whole file names can be compared.
    /// </summary>
    private static readonly DateTime Noon = new(2027, 1, 4, 12, 30, 5);

    [Fact]
    public void ASave_WritesTheRunAfterTheFrame_NamedByMissionDateAndOutcome_AndTheListShowsItNewestFirst()
    {
        using var data = new TempFolder();
        var (shelf, engine) = Shelf(data);
        engine.Step(30, 1f / 60f);

        shelf.Save("Mission 7", "won");
        Assert.Null(shelf.LastSave);
        shelf.AfterFrame(Noon);
        shelf.Save("Mission 7", "won");
        shelf.AfterFrame(Noon);
        // Nothing was asked for since the last write, so this call must not add a third file.
        shelf.AfterFrame(Noon.AddMinutes(1));

        var folder = Path.Combine(data.Path, ReplayShelf.FolderName);
        // The "(2)" name comes first because a space sorts before a full stop in ordinal order.
        Assert.Equal(
            ["Mission 7 2027-01-04 12-30-05 won (2).cluckreplay", "Mission 7 2027-01-04 12-30-05 won.cluckreplay"],
            Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(new(true, "Mission 7 2027-01-04 12-30-05 won (2).cluckreplay"), shelf.LastSave);
        // Both files were written almost at once, so the first is dated an hour ahead to make the
        // order certain. It must now head the list, although it was saved first.
        File.SetLastWriteTimeUtc(Path.Combine(folder, "Mission 7 2027-01-04 12-30-05 won.cluckreplay"), DateTime.UtcNow.AddHours(1));
        Assert.Equal(["Mission 7, won, 4 Jan 2027 12:30", "Mission 7, won, 4 Jan 2027 12:30"], shelf.List().Select(r => r.Title));
        Assert.EndsWith("won.cluckreplay", shelf.List()[0].File, StringComparison.Ordinal);
        using var saved = File.OpenRead(shelf.List()[0].File);
        // The 30 frames stepped before the save are all in the file.
        Assert.Equal(30, ReplayFile.Read(saved).FrameCount);
    }

    [Fact]
    public void TheList_MarksWhatThisBuildCannotPlay()
    {
        using var data = new TempFolder();
        // The helper's usual build, "test", would be marked unplayable, so this shelf records
        // under the running build's name.
        var (shelf, _) = Shelf(data, BuildIdentity.Current);
        shelf.Save("Mission 1", "won");
        shelf.AfterFrame(Noon);
        var (older, _) = Shelf(data, "Cluckdown 0.9 Release 000000000000");
        older.Save("Mission 2", "won");
        older.AfterFrame(Noon);
        File.WriteAllText(Path.Combine(data.Path, ReplayShelf.FolderName, "Mission 3 2027-01-04 12-30-05 won" + ReplayFile.Extension), "not a replay");

        // The first nine characters, such as "Mission 1", are enough for a key. The broken file is
        // still listed, only not as playable.
        var playable = shelf.List().ToDictionary(r => r.Title[..9], r => r.Playable);

        Assert.Equal(new Dictionary<string, bool> { ["Mission 1"] = true, ["Mission 2"] = false, ["Mission 3"] = false }, playable);
    }

    /// <summary>
    /// The seconds and a "(3)" are left out of the title. Month 13 makes no date, so that name is
    /// shown unchanged.
    /// </summary>
    [Theory]
    [InlineData("Mission 12 2027-01-04 09-05-00 died", "Mission 12, died, 4 Jan 2027 09:05")]
    [InlineData("Mission 12 2027-01-04 09-05-00 lost (3)", "Mission 12, lost, 4 Jan 2027 09:05")]
    [InlineData("a friend's run", "a friend's run")]
    [InlineData("Mission 1 2027-13-40 25-00-00 won", "Mission 1 2027-13-40 25-00-00 won")]
    public void ATitle_IsReadFromTheFileName_OrIsTheNameItself(string name, string title) =>
        Assert.Equal(title, ReplayShelf.Title(name));

    [Fact]
    public void AMissionNameThatIsNoFileName_IsSavedUnderASafeOne()
    {
        using var data = new TempFolder();
        var (shelf, _) = Shelf(data);

        shelf.Save("../Mission: 7", "won");
        shelf.AfterFrame(Noon);

        // Both dots, the slash and the colon each become an underscore, so the name cannot lead
        // out of the folder.
        Assert.Equal(["___Mission_ 7 2027-01-04 12-30-05 won.cluckreplay"], Directory.GetFiles(Path.Combine(data.Path, ReplayShelf.FolderName)).Select(Path.GetFileName));
    }

    [Fact]
    public void APlaybacksShelf_ShowsASaveAsDone_AndWritesListsAndWatchesNothing()
    {
        using var data = new TempFolder();
        Directory.CreateDirectory(Path.Combine(data.Path, ReplayShelf.FolderName));
        File.WriteAllText(Path.Combine(data.Path, ReplayShelf.FolderName, "Mission 1 2027-01-04 12-30-05 won.cluckreplay"), "");
        // Without a recording the shelf belongs to a playback. The file placed above shows that
        // List stays empty even when the folder is not.
        var shelf = new ReplayShelf(null, data.Path, new Log());

        shelf.Save("Mission 1", "won");
        shelf.AfterFrame(Noon);
        shelf.Watch(new Game.Replays.SavedReplay("Mission 1, won, 4 Jan 2027 12:30", "any"));

        Assert.True(shelf.LastSave!.Saved);
        Assert.Single(Directory.GetFiles(Path.Combine(data.Path, ReplayShelf.FolderName)));
        Assert.Empty(shelf.List());
        Assert.Null(shelf.ToWatch);
    }

    /// <summary>
    /// The recorder is started before the engine is handed back, so that frames the test steps are
    /// recorded from the first.
    /// </summary>
    private static (ReplayShelf Shelf, GameEngine Engine) Shelf(TempFolder data, string build = "test")
    {
        var engine = new GameEngine();
        var header = new ReplayHeader(build, "test", 0, [], default, [], []);
        return (new ReplayShelf(new RunRecording(ReplayRecorder.Start(engine, header), engine), data.Path, new Log()), engine);
    }
}
