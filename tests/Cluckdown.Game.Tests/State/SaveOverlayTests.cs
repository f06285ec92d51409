/*
 * Drives the PlayerScript and MultiIndexSaving overlays through their on-screen buttons in a
 * headless engine. AddOverlay attaches the component and runs one frame so that it starts; Press
 * queues a button label and runs another frame so that it is handled. The results are read from
 * the static Variables record, the preference store and the captured log. Constructing
 * GameTestEngine resets the record, so each test begins with level 1 and a threshold of 100.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.State;

[Collection(GameTestCollection.Name)]
public sealed class SaveOverlayTests
{
    private readonly GameTestEngine _game = new(seed: 11);

    [Fact]
    public void KillMonster_BelowTheThreshold_AddsFiveTo199AndSavesNothing()
    {
        AddOverlay<PlayerScript>();
        // The threshold is out of reach: 300 presses of at most 199 add up to 59,700, so no level
        // is gained and no save is triggered.
        Variables.playerExpereinceTillNextLevel = 100_000;
        var gains = new HashSet<int>();

        for (var i = 0; i < 300; i++)
        {
            var before = Variables.playerExpereience;
            Press("Kill Monster");
            gains.Add(Variables.playerExpereience - before);
        }

        // The gain varies from press to press, so the checks ask that the smallest and largest of
        // 300 lie near the limits 5 and 199. The fixed seed keeps the run repeatable.
        Assert.InRange(gains.Min(), 5, 10);
        Assert.InRange(gains.Max(), 190, 199);
        Assert.Equal(1, Variables.playerLevel);
        Assert.False(_game.Store.HasKey("savedVariable"));
    }

    [Fact]
    public void KillMonster_ReachingTheThreshold_LevelsUpOnceAndSaves()
    {
        AddOverlay<PlayerScript>();

        for (var presses = 0; Variables.playerLevel == 1; presses++)
        {
            // A press adds at least 5, so 20 presses reach 100. The limit of 30 ends the loop if
            // the level never changes.
            Assert.True(presses < 30, "a hundred experience should take at most 20 presses");
            Assert.False(_game.Store.HasKey("savedVariable"));
            Press("Kill Monster");
        }

        Assert.Equal(2, Variables.playerLevel);
        Assert.Equal(200, Variables.playerExpereinceTillNextLevel);
        Assert.Equal(3.3f, Variables.attackSpeed, 1e-5f);
        Assert.Equal(1.1f, Variables.moveSpeed, 1e-5f);
        // The surplus is carried over. Before the last press there are at most 99 points, so at
        // most 99 + 199 - 100 = 198 remain.
        Assert.InRange(Variables.playerExpereience, 0, 198);
        Assert.Equal(1, _game.Store.GetInt("savedVariable"));
        Assert.Equal(2, _game.Store.GetInt("playerLevel"));
    }

    [Fact]
    public void KillMonster_GainsAtMostOneLevelPerPress()
    {
        AddOverlay<PlayerScript>();
        // One press brings at least 395. Taking off the threshold of 100 leaves 295 or more, which
        // is above the new threshold of 200, yet the level rises by one only.
        Variables.playerExpereience = 390;

        Press("Kill Monster");

        Assert.Equal(2, Variables.playerLevel);
        Assert.Equal(200, Variables.playerExpereinceTillNextLevel);
        Assert.True(Variables.playerExpereience >= 295);
    }

    [Fact]
    public void PlayerScript_LoadsAtStart_AndItsButtonsSaveAndLoad()
    {
        // The store is filled before the overlay is added, because the load happens in the
        // overlay's first frame. The marker has to be 1 for the other keys to be read.
        _game.Store.SetInt("savedVariable", 1);
        _game.Store.SetString("playerName", "Clucky");
        _game.Store.SetInt("playerLevel", 7);

        AddOverlay<PlayerScript>();
        Assert.Equal("Clucky", Variables.playerName);
        Assert.Equal(7, Variables.playerLevel);

        Variables.playerLevel = 8;
        Press("Save");
        Assert.Equal(8, _game.Store.GetInt("playerLevel"));

        Variables.playerLevel = 1;
        Press("Load");
        Assert.Equal(8, Variables.playerLevel);
    }

    [Fact]
    public void MultiIndexSaving_SavesToTheTypedSlot()
    {
        var overlay = AddOverlay<MultiIndexSaving>();
        overlay.indexSaveSlot = "3";
        Variables.playerName = "Slot three";

        Press("Save");

        Assert.Equal("Slot three", _game.Store.GetString("playerName3"));
        Assert.Equal(1, _game.Store.GetInt("savedVariable3"));
        Assert.False(_game.Store.HasKey("savedVariable"));
    }

    [Fact]
    public void MultiIndexSaving_LoadFromAnEmptySlot_LogsZeroAndWarns()
    {
        var overlay = AddOverlay<MultiIndexSaving>();
        // The overlay also loads when it starts, so the log is cleared to leave just the entries
        // from the button press.
        _game.Log.Clear();
        overlay.indexSaveSlot = "4";

        Press("Load");

        Assert.Equal(
            [new LogEntry(LogLevel.Information, "0"), new LogEntry(LogLevel.Warning, SavedVariables.NoSavedDataWarning)],
            _game.Log.Entries);
    }

    /// <summary>
    /// Covers empty text, letters, a fraction and a whole number above the int maximum of
    /// 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("3.5")]
    [InlineData("99999999999")]
    public void MultiIndexSaving_WithASlotTextThatIsNotANumber_SavesAndLoadsNothing(string slotText)
    {
        ExpectedErrors.Expect($"'{slotText}' is not a slot number");
        var overlay = AddOverlay<MultiIndexSaving>();
        _game.Log.Clear();
        overlay.indexSaveSlot = slotText;
        Variables.playerLevel = 5;

        Press("Save");
        Press("Load");

        Assert.Equal(5, Variables.playerLevel);
        Assert.Empty(_game.Log.At(LogLevel.Warning));
        // Save and Load log one error each. The absence of a warning shows that Load stopped
        // before it looked for a marker.
        Assert.Equal(2, _game.Log.At(LogLevel.Error).Count());
        Assert.False(_game.Store.HasKey("savedVariable"));
    }

    [Fact]
    public void MultiIndexSaving_WithABadSlotAtStart_LogsAndLoadsNothing()
    {
        ExpectedErrors.Expect("'x1' is not a slot number");
        _game.Store.SetInt("savedVariable", 1);
        var gameObject = _game.Engine.CreateObject("Overlay");
        // The slot text is set inside the build scope, before the first frame, so the load at
        // start already sees "x1".
        using (_game.Engine.BeginBuild())
            gameObject.AddComponent<MultiIndexSaving>().indexSaveSlot = "x1";

        _game.Engine.Step(1f / 60f);

        Assert.Single(_game.Log.At(LogLevel.Error));
        Assert.Empty(_game.Log.At(LogLevel.Warning));
    }

    private T AddOverlay<T>()
        where T : Component, new()
    {
        var overlay = _game.Engine.CreateObject("Overlay").AddComponent<T>();
        _game.Engine.Step(1f / 60f);
        return overlay;
    }

    /// <summary>
    /// A queued press takes effect in a frame, so the step must follow before anything is asserted.
    /// </summary>
    private void Press(string label)
    {
        _game.Engine.Gui.QueuePress(label);
        _game.Engine.Step(1f / 60f);
    }
}
