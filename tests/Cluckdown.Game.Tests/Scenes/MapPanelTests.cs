/*
 * Checks the map panel against other places in the game that must agree with it. The first test
 * reads the world lines on the map, then loads the level select and builds the same lines from its
 * mission buttons, so a change to the missions on either side shows up. The second looks for the
 * save labs on the developer panel and makes sure the map has none.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Levels;
using Cluckdown.Game.Tests.FrontEnd;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Scenes;

[Collection(GameTestCollection.Name)]
public sealed class MapPanelTests
{
    [Fact]
    public void TheMapsWorlds_AreTheLevelSelectsPages()
    {
        var run = new MenuSceneRun().WithoutPopups();
        run.Manager.mapButtonPressed();
        run.Game.Engine.Step(2);
        // ToList copies the texts now, because the scene that holds them is replaced by the load
        // below.
        var lines = run.Manager.MapPanal!.GetComponentsInChildren<Text>().Where(t => t.GameObject.Name.EndsWith("Line", StringComparison.Ordinal)).Select(t => t.Value).ToList();

        run.Game.Engine.Scenes.LoadScene(SceneNames.LevelMenu);
        run.Game.Engine.Step(3);

        Assert.Equal(PagesOfTheLevelSelect(run.Game.Engine), lines);
    }

    [Fact]
    public void TheSaveLabs_AreOnTheDeveloperPanel_NotOnTheMap()
    {
        var run = new MenuSceneRun().WithoutPopups();
        var developer = run.Game.Engine.FindObjectOfType<DeveloperPanelKey>()!.Panel!;

        Assert.DoesNotContain(run.Manager.MapPanal!.GetComponentsInChildren<Button>(includeInactive: true), b => b.GameObject.Name.Contains("lab", StringComparison.OrdinalIgnoreCase));
        // Switched on directly, without the key combination, since the search for the lab's button
        // skips inactive objects.
        developer.SetActive(true);
        var lab = developer.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Save lab: numbered slots");
        Assert.True(lab.Click());
        run.Game.Engine.Step(2);

        Assert.Equal(MainMenuManager.SaveLabTwo, run.Game.Engine.Scenes.ActiveSceneName);
    }

    // "World 1: missions 1 to 50" for each page, from the mission buttons each page holds.
    private static List<string> PagesOfTheLevelSelect(GameEngine engine) =>
        [.. engine.Objects.Where(o => o.Name.StartsWith("World", StringComparison.Ordinal) && o.Name.EndsWith("Panal", StringComparison.Ordinal))
            .OrderBy(o => o.Name, StringComparer.Ordinal)
            .Select(page =>
            {
                // Buttons on hidden pages count too, as the level select opens with only its first
                // world showing.
                var numbers = page.GetComponentsInChildren<MissionButton>(includeInactive: true).Select(b => b.Level.Mission).ToList();
                // "World1Panal" loses its last five letters and gains a space, giving "World 1";
                // the lowest and highest mission on the page complete the line.
                return $"{page.Name[..^"Panal".Length].Replace("World", "World ", StringComparison.Ordinal)}: missions {numbers.Min()} to {numbers.Max()}";
            })];
}
