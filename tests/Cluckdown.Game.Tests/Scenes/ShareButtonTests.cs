/*
 * Presses the share button at three stages of progress and checks the copied line and the toast
 * that announces it. Progress is written through the ILevelProgress service after the menu is
 * built, so the line has to be made at the click.
 */
using Cluckdown.Engine.UI;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Levels;
using Cluckdown.Game.Tests.FrontEnd;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Scenes;

[Collection(GameTestCollection.Name)]
public sealed class ShareButtonTests
{
    [Theory]
    [InlineData(0, 0, "I'm playing Cluckdown: 100 missions to clear the farm of chickens before the clock runs out.")]
    [InlineData(12, 2, "I've cleared mission 12 of 100 in Cluckdown, with 24 of 300 stars. Can you beat that?")]
    [InlineData(100, 3, "I've cleared mission 100 of 100 in Cluckdown, with 300 of 300 stars. Can you beat that?")]
    public void Share_CopiesTheGamesNameTheFurthestMissionAndTheStars_AndSaysSo(int won, int starsEach, string line)
    {
        var run = new MenuSceneRun().WithoutPopups();
        var levels = run.Game.Engine.Services.Get<ILevelProgress>();
        // With 12 missions won and 2 stars each the line must say 12 * 2 = 24 of 100 * 3 = 300.
        // With none won the loop does nothing and the line has no figures of progress.
        for (var mission = 1; mission <= won; mission++)
        {
            levels.SetLevelCompleted("Mission " + mission);
            foreach (var star in LevelStars.Properties.Take(starsEach))
                levels.SetLevelProperty("Mission " + mission, star, true);
        }

        var share = run.Game.Engine.Objects.Single(o => o.Name == "ShareButton").GetComponent<Button>()!;
        Assert.True(share.Click());
        var toast = run.Game.Engine.FindObjectOfType<MenuToast>()!;

        Assert.Equal(line, run.Game.Engine.Application.CopiedText);
        Assert.True(toast.IsShowing);
        Assert.Equal("Copied to the clipboard: " + line, toast.Message);
        // The showing time in frames at 60 a second, plus two, so the toast is read just after its
        // time is up.
        run.Game.Engine.Step((int)(MenuToast.ShownSeconds * 60) + 2);
        Assert.False(toast.IsShowing);
    }
}
