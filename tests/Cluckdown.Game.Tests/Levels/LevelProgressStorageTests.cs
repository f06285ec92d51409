/*
 * Writes stars and completion through LevelProgress, then reads them back through it, through the
 * raw preference keys, or through a second engine opened on the same SQLite file. A key is made of
 * "Levels.", the level's full name and the property, so both spellings of a mission reach one
 * value. Completion is stored in the same way under "completed", and that is what unlocks the
 * mission after it. Only the reopen test touches the disk, through OpenStore, and Dispose clears
 * up after it.
 */
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Game.Levels;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Tests.Levels;

/// <summary>Per-level properties and completion: where they are kept, how long, and the unlock rule they drive.</summary>
public sealed class LevelProgressStorageTests : IDisposable
{
    /// <summary>
    /// The fresh GUID gives each test instance a folder of its own. This only builds the path;
    /// OpenStore creates the folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cluckdown-levels-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// No scenes are registered, since keeping progress needs only the level names and loads
    /// nothing.
    /// </summary>
    private readonly LevelTestEngine _test = new([]);

    private LevelProgress Levels => _test.Levels;

    /// <summary>
    /// xUnit calls this after each test. The folder is missing unless OpenStore ran, and deleting a
    /// missing folder would throw. The stores are closed by their using blocks before this point.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Properties_AreFalseUntilSet_AndBelongToOneLevelAndName()
    {
        Levels.SetLevelProperty("Mission 7", "star_2", true);

        Assert.True(Levels.GetLevelProperty("Mission 7", "star_2"));
        // Written as "Mission 7" and read as "Mission7": both forms lead to the same key.
        Assert.True(Levels.GetLevelProperty("Mission7", "star_2"));
        Assert.False(Levels.GetLevelProperty("Mission 7", "star_1"));
        Assert.False(Levels.GetLevelProperty("Mission 8", "star_2"));
        Assert.False(Levels.IsLevelCompleted("Mission 7"));
    }

    [Fact]
    public void APropertySetFalse_ReadsFalseAgain()
    {
        Levels.SetLevelProperty("Mission 3", "star_1", true);
        Levels.SetLevelProperty("Mission 3", "star_1", false);

        Assert.False(Levels.GetLevelProperty("Mission 3", "star_1"));
    }

    [Fact]
    public void Progress_IsKeptUnderTheServicesOwnKeys_NeverARecordKey()
    {
        Levels.SetLevelProperty("Mission7", "star_1", true);
        Levels.SetLevelCompleted("Mission 7");

        // The star was set under "Mission7", yet its key holds the full name with the space.
        Assert.Equal(1, _test.Engine.Prefs.GetInt("Levels.Mission 7.star_1"));
        Assert.Equal(1, _test.Engine.Prefs.GetInt("Levels.Mission 7.completed"));
        // IsLiteral picks out the constants of PreferenceKeys, so a key added there later is
        // checked as well and fails the test if it starts with "Levels.".
        var gameKeys = typeof(PreferenceKeys).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);
        Assert.DoesNotContain(gameKeys, k => k.StartsWith("Levels.", StringComparison.Ordinal));
    }

    [Fact]
    public void Progress_LastsAcrossAStoreReopen_AndGoesWithAnErase()
    {
        // Leaving this block closes the store, so what the second engine finds must come from the
        // file.
        using (var store = OpenStore())
        {
            var first = new LevelTestEngine([], store);
            first.Levels.SetLevelProperty("Mission 12", "star_3", true);
            first.Levels.SetLevelCompleted("Mission 12");
            first.Engine.Step(1);
        }

        using (var store = OpenStore())
        {
            var second = new LevelTestEngine([], store);
            Assert.True(second.Levels.GetLevelProperty("Mission 12", "star_3"));
            Assert.True(second.Levels.IsLevelCompleted("Mission 12"));
            Assert.True(second.Levels.IsLevelUnlocked("Mission 13"));

            // The same LevelProgress is asked again after the erase, so an answer it had
            // remembered from before would fail here.
            store.DeleteAll();

            Assert.False(second.Levels.GetLevelProperty("Mission 12", "star_3"));
            Assert.False(second.Levels.IsLevelCompleted("Mission 12"));
            Assert.False(second.Levels.IsLevelUnlocked("Mission 13"));
        }
    }

    [Fact]
    public void ProgressForANameThatIsNoLevel_IsNotKept_AndWarnedOfOnce()
    {
        // Six refused writes in all, and still a single warning for the name.
        for (var frame = 0; frame < 3; frame++)
        {
            Levels.SetLevelProperty("mission 5", "star_1", true);
            Levels.SetLevelCompleted("mission 5");
        }

        Assert.False(Levels.GetLevelProperty("mission 5", "star_1"));
        // Asks under the right spelling, to show that the refused write did not land on the real
        // Mission 5 either.
        Assert.False(Levels.IsLevelCompleted("Mission 5"));
        Assert.False(_test.Engine.Prefs.HasKey("Levels.mission 5.star_1"));
        Assert.Contains("'mission 5'", Assert.Single(_test.Log.At(LogLevel.Warning)).Message, StringComparison.Ordinal);
    }

    // Progress is kept as 1 or 0; anything else a hand-edited save holds reads as not done, and is said once.
    [Theory]
    [InlineData("star_1", 7, "The stored Levels.Mission 3.star_1 7 is neither 1 nor 0; using 0.")]
    [InlineData("completed", -1, "The stored Levels.Mission 3.completed -1 is neither 1 nor 0; using 0.")]
    [InlineData("completed", "yes", "The stored Levels.Mission 3.completed \"yes\" is neither 1 nor 0; using 0.")]
    public void AStoredPropertyThatIsNeitherOneNorZero_ReadsFalse_AndIsSaidOnce(string property, object stored, string said)
    {
        var key = $"Levels.Mission 3.{property}";
        // The value comes as an object because the rows mix numbers and text; each is stored under
        // its own type. The message puts quotes round a text but not round a number.
        if (stored is string text)
            _test.Engine.Prefs.SetString(key, text);
        else
            _test.Engine.Prefs.SetInt(key, (int)stored);

        // Reads three times, so that a warning given on each read would be caught.
        for (var frame = 0; frame < 3; frame++)
            Assert.False(Levels.GetLevelProperty("Mission 3", property));

        Assert.Equal([said], _test.Log.At(LogLevel.Warning).Select(e => e.Message));
    }

    /// <summary>
    /// Only the mission directly before counts: completing 2 opens 3 but leaves 2 itself closed.
    /// Mission 1 and both menus are open with nothing completed. Names that are no level, such as
    /// "Mission 101" or "mission 7", stay closed even when the mission before is done.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "Mission 1", true)]
    [InlineData(new int[0], "Mission 2", false)]
    [InlineData(new int[0], "MainMenu", true)]
    [InlineData(new int[0], "LevelMenu", true)]
    [InlineData(new[] { 1 }, "Mission 2", true)]
    [InlineData(new[] { 1 }, "Mission 3", false)]
    [InlineData(new[] { 2 }, "Mission 3", true)]
    [InlineData(new[] { 2 }, "Mission 2", false)]
    [InlineData(new[] { 50 }, "Mission51", true)]
    [InlineData(new[] { 99 }, "Mission 100", true)]
    [InlineData(new[] { 100 }, "Mission 1", true)]
    [InlineData(new[] { 100 }, "Mission 101", false)]
    [InlineData(new[] { 6 }, "mission 7", false)]
    public void IsLevelUnlocked_OpensMissionOne_AndEachMissionAfterACompletedOne(int[] completed, string level, bool unlocked)
    {
        foreach (var mission in completed)
            Levels.SetLevelCompleted($"Mission {mission}");

        Assert.Equal(unlocked, Levels.IsLevelUnlocked(level));
    }

    [Fact]
    public void StarsAlone_DoNotUnlockTheNextMission()
    {
        // Sets all the stars but not "completed", the one property the unlock rule looks at.
        foreach (var star in LevelStars.Properties)
            Levels.SetLevelProperty("Mission 1", star, true);

        Assert.False(Levels.IsLevelUnlocked("Mission 2"));
    }

    private SqlitePreferenceStore OpenStore()
    {
        // Does nothing when the folder is already there, as on the second opening of the same
        // file.
        Directory.CreateDirectory(_folder);
        return SqlitePreferenceStore.Open(Path.Combine(_folder, PreferenceStores.FileName), new Log());
    }
}
