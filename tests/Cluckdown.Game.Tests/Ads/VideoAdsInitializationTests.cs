/*
 * Checks that the component initialises the video service with its Initialization_ID when it
 * starts, and that a service already initialised keeps its first id.
 */
using Cluckdown.Game.Ads;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Ads;

[Collection(GameTestCollection.Name)]
public sealed class VideoAdsInitializationTests
{
    private readonly AdComponentScene _scene = new();

    [Fact]
    public void Start_InitialisesTheServiceWithTheScenesGameId()
    {
        // The id is set before the first step, because the component starts during that step and
        // needs it then.
        _scene.Add<VideoAdsInitialization>().Initialization_ID = "farm-42";

        _scene.Step();

        Assert.True(_scene.Video.IsInitialized);
        Assert.Equal("farm-42", _scene.Video.GameId);
    }

    [Fact]
    public void AStartInALaterScene_FindsTheServiceInitialised_AndDoesNothingMore()
    {
        // The scenes carry different ids, so the id left in the service shows which start took
        // effect.
        _scene.Engine.Scenes.Register("Splash", e => e.CreateObject("Ads").AddComponent<VideoAdsInitialization>().Initialization_ID = "first");
        _scene.Engine.Scenes.Register("MainMenu", e => e.CreateObject("Ads").AddComponent<VideoAdsInitialization>().Initialization_ID = "second");

        _scene.Engine.Scenes.LoadScene("Splash");
        _scene.Step(2);
        _scene.Engine.Scenes.LoadScene("MainMenu");
        _scene.Step(2);

        Assert.Equal(1, _scene.Video.InitializeCalls);
        Assert.Equal("first", _scene.Video.GameId);
    }
}
