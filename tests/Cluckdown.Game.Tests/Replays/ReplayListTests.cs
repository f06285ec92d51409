/*
 * Checks the replay list on the main menu's map panel against a shelf that the test controls.
 * WithShelf registers a ShelfStandIn as the IReplayShelf service before the menu is built, OpenMap
 * presses the map button and steps two frames, and Rows, Caption and None then read what the
 * player would see. The shelf's Watched list records which replay a row asked to play. One test
 * leaves the service out, and there the panel must show no list and no heading.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Replays;
using Cluckdown.Game.Tests.FrontEnd;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Replays;

[Collection(GameTestCollection.Name)]
public sealed class ReplayListTests
{
    private static readonly SavedReplay Seventh = new("Mission 7, won, 4 Jan 2027 12:30", "seventh");
    private static readonly SavedReplay Third = new("Mission 3, lost, 3 Jan 2027 09:05", "third");

    [Fact]
    public void TheMap_ListsTheShelfsReplaysAsTheyAreWhenItOpens_AndARowPlaysItsReplay()
    {
        var shelf = new ShelfStandIn();
        var menu = WithShelf(shelf);
        // Filled only after the menu is built, so the rows below can't come from a list read when
        // the menu started.
        shelf.Replays.AddRange([Seventh, Third]);

        OpenMap(menu);
        Assert.Equal([Seventh.Title, Third.Title], Rows(menu).Select(Caption));
        // Row 1 is the second one, so Watched must hold Third; a list that played its first row
        // whatever was clicked would fail.
        Assert.True(Rows(menu)[1].Click());
        menu.Manager.BackButtonPressed();
        menu.Game.Engine.Step(20);
        // Added while the map is closed. The second opening must show three rows with this one
        // first, so the list is read afresh and keeps the shelf's order.
        shelf.Replays.Insert(0, new SavedReplay("Mission 8, died, 4 Jan 2027 13:00", "eighth"));
        OpenMap(menu);

        Assert.Equal([Third], shelf.Watched);
        Assert.Equal(["Mission 8, died, 4 Jan 2027 13:00", Seventh.Title, Third.Title], Rows(menu).Select(Caption));
        Assert.False(None(menu).ActiveInHierarchy);
    }

    [Fact]
    public void AReplayOfAnotherVersion_IsListed_ButCannotBePressed()
    {
        var shelf = new ShelfStandIn();
        shelf.Replays.AddRange([Seventh, Third with { Playable = false }]);
        var menu = WithShelf(shelf);

        OpenMap(menu);

        Assert.Equal([Seventh.Title, Third.Title + " (another version)"], Rows(menu).Select(Caption));
        Assert.Equal([true, false], Rows(menu).Select(r => r.Interactable));
        // Click answers false on a row that can't be pressed, and the empty Watched list shows
        // that the shelf wasn't asked either.
        Assert.False(Rows(menu)[1].Click());
        Assert.Empty(shelf.Watched);
    }

    [Fact]
    public void AnEmptyShelf_SaysHowToFillIt()
    {
        var menu = WithShelf(new ShelfStandIn());

        OpenMap(menu);

        Assert.Empty(Rows(menu));
        Assert.True(None(menu).ActiveInHierarchy);
    }

    [Fact]
    public void WithoutAShelf_TheMapHasNoReplays()
    {
        var menu = new MenuSceneRun().WithoutPopups();

        OpenMap(menu);

        Assert.False(List(menu).GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(menu.Game.Engine.FindObjectsOfType<Text>(), t => t.Value == "Replays");
    }

    private static MenuSceneRun WithShelf(ShelfStandIn shelf)
    {
        var game = new GameTestEngine();
        game.Engine.Services.Add<IReplayShelf>(shelf);
        return new MenuSceneRun(game: game).WithoutPopups();
    }

    private static void OpenMap(MenuSceneRun menu)
    {
        menu.Manager.mapButtonPressed();
        menu.Game.Engine.Step(2);
    }

    /// <summary>
    /// Inactive objects are searched too, because without a shelf the list exists but is hidden.
    /// </summary>
    private static ReplayList List(MenuSceneRun menu) => menu.Game.Engine.FindObjectOfType<ReplayList>(includeInactive: true)!;

    private static List<Button> Rows(MenuSceneRun menu) =>
        [.. List(menu).GameObject.GetComponentsInChildren<Button>().Where(b => b.GameObject.Name == "WatchReplay")];

    /// <summary>
    /// Found by the start of its text and even when hidden, since one test asserts that this line
    /// is not showing.
    /// </summary>
    private static GameObject None(MenuSceneRun menu) =>
        List(menu).GameObject.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.Value.StartsWith("None yet", StringComparison.Ordinal)).GameObject;

    private static string Caption(Button button) => button.GetComponentInChildren<Text>()!.Value;
}
