using Cluckdown.Engine.Diagnostics;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Ads;

// The class-level operation is bound process-wide, so these share the game's collection.
[Collection(GameTestCollection.Name)]
public sealed class VideoAdManagerTests
{
    // Its game test engine binds the class-level operation to itself.
    private readonly AdComponentScene _scene = new();

    [Theory]
    [MemberData(nameof(AdComponentScene.NotReadyStates), MemberType = typeof(AdComponentScene))]
    public void showVideoAd_WhileTheDefaultPlacementIsNotReady_ShowsAndLogsNothing(string state)
    {
        _scene.MakeNotReady(state, AdPlacements.Video);
        _scene.Game.Log.Clear();

        VideoAdManager.showVideoAd();

        // Asked also records refused shows, so this proves the service was not even asked.
        Assert.DoesNotContain(AdPlacements.Video, _scene.Video.Asked);
        Assert.Empty(_scene.Logged);
    }

    [Fact]
    public void showVideoAd_WhenReady_ShowsTheVideoPlacementWithoutACallback_AndSaysSo()
    {
        _scene.ReadyVideo();
        _scene.Game.Log.Clear();

        VideoAdManager.showVideoAd();
        // Ending the show would run a callback if one had been passed; the single log entry below
        // shows that none reported a result.
        _scene.Video.End(ShowResult.Finished);

        Assert.Equal([AdPlacements.Video], _scene.Video.Shown);
        Assert.Equal([new LogEntry(LogLevel.Information, "Showing a video ad.")], _scene.Logged);
    }

    [Fact]
    public void showVideoAd_ReachesTheServiceOfTheEngineTheGameWasLastInstalledInto()
    {
        var later = new AdComponentScene();
        // Both services are ready, so the binding alone decides which one plays.
        _scene.ReadyVideo();
        later.ReadyVideo();

        VideoAdManager.Bind(later.Engine);
        VideoAdManager.showVideoAd();

        Assert.Empty(_scene.Video.Shown);
        Assert.Equal([AdPlacements.Video], later.Video.Shown);
    }

    [Fact]
    public void showVideoAd_OnAnEngineWithoutAVideoService_WarnsAndShowsNothing()
    {
        var bare = new Cluckdown.Engine.Core.GameEngine();
        var log = new CaptureLogSink();
        bare.Log.AddSink(log);

        VideoAdManager.Bind(bare);
        VideoAdManager.showVideoAd();

        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
    }
}
