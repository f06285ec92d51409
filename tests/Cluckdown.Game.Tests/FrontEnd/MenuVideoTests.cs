/*
 * Runs the installed game with local ads at 60 frames a second and checks when each of the menu's
 * popups may appear. The tests walk the chain by hand, with CloseWelcome and CloseHouseAd ending a
 * popup and Seconds moving time on, because each delay starts only once the popup before has gone.
 * The properties search the engine at every use, so they stay right across scene changes.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Ads.Card;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.FrontEnd;

/// <summary>The main menu's three things that come up by themselves: the first run's welcome, the house ad and the video, one at a time.</summary>
[Collection(GameTestCollection.Name)]
public sealed class MenuVideoTests
{
    private readonly GameTestEngine _game = new();

    private GameEngine Engine => _game.Engine;

    [Fact]
    public void APlainStart_ShowsTheMainMenusVideo_ASecondAfterTheMenuOpens_AndTheHouseAdHasGone()
    {
        CluckdownGame.Install(Engine, AdMode.Local);
        Engine.Scenes.LoadScene(SceneNames.Splash);
        Assert.True(Engine.RunUntil(() => Engine.Scenes.ActiveSceneName == SceneNames.MainMenu, maxFrames: 60 * 10));
        CloseWelcome();

        Seconds(0.6);
        CloseHouseAd();
        Seconds(1.1);

        Assert.Equal(AdPlacements.Video, Card?.Current?.Placement);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWelcomeTheHouseAdAndTheVideo_ComeOneAfterTheOther_EachDelayCountedFromWhenTheOneBeforeHasGone(bool firstRun)
    {
        if (!firstRun)
            _game.Store.SetInt(PreferenceKeys.FIRSTTIMEOPENING, 0);
        CluckdownGame.Install(Engine, AdMode.Local);
        Engine.Scenes.LoadScene(SceneNames.MainMenu);
        Engine.Step(1, 1f / 60f);

        if (firstRun)
        {
            Assert.True(Welcome.ActiveSelf);
            // Longer than the two later delays together, about 0.5 s and 1 s, so a timer already
            // running under the welcome would show itself here.
            Seconds(3);
            Assert.Equal((false, false), (HouseAd.ActiveSelf, Card?.IsCardShowing ?? false));
            CloseWelcome();
        }

        // 27 frames, then 6 more: the house ad's half second, 30 frames, ends between the two
        // checks.
        Seconds(0.45);
        Assert.False(HouseAd.ActiveSelf);
        Seconds(0.1);
        Assert.True(HouseAd.ActiveSelf);
        Seconds(2);
        Assert.False(Card?.IsCardShowing ?? false);

        CloseHouseAd();
        // 57 frames and then 6, on either side of the video's 60. The two seconds spent with the
        // house ad open must not count.
        Seconds(0.95);
        Assert.False(Card?.IsCardShowing ?? false);
        Seconds(0.1);
        Assert.Equal(AdPlacements.Video, Card?.Current?.Placement);
    }

    private GameObject Welcome => Engine.FindObjectOfType<MainMenuManager>()!.firstTimetext!;

    private GameObject HouseAd => Engine.FindObjectOfType<GameAd_script>()!.adpanal!;

    /// <summary>
    /// Null while no card player exists, which callers read as no card showing; inactive ones are
    /// found as well.
    /// </summary>
    private AdCardPlayer? Card => Engine.FindObjectOfType<AdCardPlayer>(includeInactive: true);

    /// <summary>
    /// Single requires exactly one button in the welcome, and the assertion fails if that button
    /// does not accept the click.
    /// </summary>
    private void CloseWelcome() => Assert.True(Welcome.GetComponentsInChildren<Button>().Single().Click());

    private void CloseHouseAd() => Engine.FindObjectOfType<GameAd_script>()!.closeButtonPress();

    /// <summary>
    /// Rounds before the cast, which would otherwise cut a product just below a whole number down
    /// and lose a frame.
    /// </summary>
    private void Seconds(double seconds) => Engine.Step((int)Math.Round(seconds * 60), 1f / 60f);
}
