using Cluckdown.Game.Ads;
using Cluckdown.Game.Ads.Card;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.FrontEnd;

[Collection(GameTestCollection.Name)]
public sealed class MenuVideoTests
{
    [Fact]
    public void APlainStart_ShowsTheMainMenusVideo_ASecondAfterTheMenuOpens()
    {
        var game = new GameTestEngine();
        var engine = game.Engine;
        CluckdownGame.Install(engine, AdMode.Local);
        engine.Scenes.LoadScene(SceneNames.Splash);

        Assert.True(engine.RunUntil(() => engine.Scenes.ActiveSceneName == SceneNames.MainMenu, maxFrames: 60 * 10));
        var opened = engine.Time.UnscaledTime;
        Assert.True(engine.RunUntil(() => engine.Time.UnscaledTime - opened > 1.2, maxFrames: 120));

        var card = engine.FindObjectOfType<AdCardPlayer>(includeInactive: true);
        Assert.Equal(AdPlacements.Video, card?.Current?.Placement);
    }
}
