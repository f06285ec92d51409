using Cluckdown.Game.Ads;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Ads;

[Collection(GameTestCollection.Name)]
public sealed class VideoAdManager_MainMenuTests
{
    private readonly AdComponentScene _scene = new();

    [Fact]
    public void TheVideo_IsTriedOneSecondAfterTheFirstFrame()
    {
        _scene.ReadyVideo();
        _scene.Add<VideoAdManager_MainMenu>();

        // 0.95 s stays short of the one-second delay and 1.05 s passes it.
        _scene.StepSeconds(0.95);
        Assert.Empty(_scene.Video.Shown);
        _scene.StepSeconds(0.1);

        Assert.Equal([AdPlacements.Video], _scene.Video.Shown);
    }

    [Fact]
    public void AtMostOneVideo_ShowsInTheLifeOfTheComponent_HoweverLongItLives()
    {
        _scene.ReadyVideo();
        var menu = _scene.Add<VideoAdManager_MainMenu>();
        _scene.StepSeconds(1.5);
        _scene.Video.End(ShowResult.Finished);

        // Filled again, so a second attempt in the next 30 seconds would succeed and be seen.
        _scene.Video.Fill();
        _scene.StepSeconds(30);

        Assert.Single(_scene.Video.Shown);
        Assert.True(menu.hasShownAdOneTime);
    }

    [Fact]
    public void AVideoNotReadyAtThatMoment_IsNotTriedAgain()
    {
        // Initialised but not filled, so the attempt finds nothing ready; the fill comes only
        // after it has passed.
        _scene.Video.Initialize("test-game");
        _scene.Add<VideoAdManager_MainMenu>();
        _scene.StepSeconds(1.5);

        _scene.Video.Fill();
        _scene.StepSeconds(30);

        Assert.Empty(_scene.Video.Shown);
    }

    [Fact]
    public void EachLoadOfItsScene_MakesOneNewAttempt()
    {
        _scene.Engine.Scenes.Register("MainMenu", e => e.CreateObject("Menu").AddComponent<VideoAdManager_MainMenu>());
        _scene.ReadyVideo();

        for (var load = 1; load <= 3; load++)
        {
            _scene.Engine.Scenes.LoadScene("MainMenu");
            _scene.StepSeconds(2);
            Assert.Equal(load, _scene.Video.Shown.Count);
            // The show must end here, because no placement is ready while one is open and the next
            // load's attempt would be lost.
            _scene.Video.End(ShowResult.Skipped);
            _scene.Video.Fill();
        }
    }
}
