/*
 * Plays a mission to its end and checks the button on the result menu that saves its replay.
 * Finish forces the outcome, SaveButton picks the button from the menu of that outcome, and the
 * ShelfStandIn records the request and reports success or failure when EndSave is called.
 */
using Cluckdown.Engine.UI;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Replays;
using Cluckdown.Game.Tests.Mission;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Replays;

[Collection(GameTestCollection.Name)]
public sealed class SaveReplayButtonTests
{
    private readonly MissionTestScene _test = new();
    private readonly ShelfStandIn _shelf = new();

    [Theory]
    [InlineData("won", "Replay saved")]
    [InlineData("lost", "Replay saved")]
    [InlineData("won", "The replay could not be saved")]
    public void TheResultMenu_SavesTheMissionOnce_NamedByItsOutcome_AndSaysHowItWent(string outcome, string said)
    {
        _test.Engine.Services.Add<IReplayShelf>(_shelf);
        var manager = Finish(outcome);
        var button = SaveButton(manager);

        Assert.True(button.Click());
        // No frame has passed since the first click, so the button must refuse a second one at
        // once. Saves holding a single entry confirms it.
        Assert.False(button.Click());
        _test.Step();
        // The shelf's LastSave is still null here, so the caption must wait and not claim a result
        // early.
        Assert.Equal(SaveReplayButton.Label, Caption(button));
        _shelf.EndSave(saved: said == "Replay saved");
        _test.Step();

        Assert.Equal([("Mission 1", outcome)], _shelf.Saves);
        Assert.Equal(said, Caption(button));
        Assert.False(button.Interactable);
    }

    [Fact]
    public void WithoutAShelf_ThereIsNoSaveReplayButton()
    {
        var manager = Finish("won");

        Assert.False(SaveButton(manager).GameObject.ActiveInHierarchy);
        Assert.True(manager.WonMenu!.ActiveInHierarchy);
    }

    private LevelManager Finish(string outcome)
    {
        var manager = _test.Load("Mission 1");
        // A loss comes from letting the clock run out, 0.1 seconds being well inside the three
        // stepped below; a win comes from setting the static kill count to 5.
        if (outcome == "lost")
            manager.time = 0.1f;
        else
            LevelManager.EnimesToKill = 5;
        _test.StepSeconds(3);
        Assert.Equal(outcome, manager.Outcome);
        return manager;
    }

    private static Button SaveButton(LevelManager manager)
    {
        var menu = manager.Outcome == "won" ? manager.WonMenu! : manager.LoseMenu!;
        return menu.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == "SaveReplayButton");
    }

    private static string Caption(Button button) => button.GetComponentInChildren<Text>(includeInactive: true)!.Value;
}
