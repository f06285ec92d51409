/*
 * Plays ad cards through the local ad network in a headless engine and checks what the player and
 * the game see while a card is up and after it closes. Show puts a card on screen, then a test
 * lets time pass, sends input or calls EndCard. Outcomes are read from two places: the callback
 * results in _results and the network's tally. Interstitials are shown without a callback, so
 * their outcomes appear in the tally alone.
 */
using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Ads.Card;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Tests.Ads.Card;

public sealed class AdCardPlayerTests
{
    // Inside the backdrop and outside the panel, where no control of the card sits.
    private static readonly Vector2 BesideThePanel = new(100f, 100f);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no card, tally or result
    /// carries over from one case to the next.
    /// </summary>
    private readonly LocalAdsEngine _ads = new();
    private readonly List<ShowResult> _results = [];

    private AdCardPlayer Player => _ads.Engine.FindObjectOfType<AdCardPlayer>()!;

    /// <summary>
    /// The two steps straddle the end of the card: a 10 second video is still up at 9.9 and gone by
    /// 10.1. With the time scale at 0, the card can only get there on unscaled time.
    /// </summary>
    [Theory]
    [InlineData(AdPlacements.Video, 10f)]
    [InlineData(AdPlacements.RewardedVideo, 15f)]
    [InlineData(AdPlacements.Interstitial, 8f)]
    public void ACardLeftToRun_FinishesAndClosesByItself_OverAFrozenGame(string placement, float length)
    {
        Show(placement);
        _ads.Engine.Time.TimeScale = 0f;

        _ads.StepSeconds(length - 0.1);
        Assert.True(_ads.Network.IsCardShowing);
        Assert.Empty(_results);
        _ads.StepSeconds(0.2);

        Assert.False(_ads.Network.IsCardShowing);
        Assert.False(Player.View.Root.ActiveSelf);
        Assert.Equal(1, _ads.Network.Tally.Count(placement, ShowResult.Finished));
        // Show passes no callback for an interstitial, so its list stays empty although the tally
        // counts the finish.
        Assert.Equal(placement == AdPlacements.Interstitial ? [] : [ShowResult.Finished], _results);
        _ads.AssertNoErrors();
    }

    [Theory]
    [InlineData(AdPlacements.Video, 4.9, false)]
    [InlineData(AdPlacements.Video, 5.1, true)]
    [InlineData(AdPlacements.RewardedVideo, 14.9, false)]
    [InlineData(AdPlacements.Interstitial, 2.9, false)]
    [InlineData(AdPlacements.Interstitial, 3.1, true)]
    public void TheSkipControl_ShowsOnlyOnceTheCardAllowsASkip(string placement, double after, bool shown)
    {
        Show(placement);

        _ads.StepSeconds(after);

        Assert.Equal(shown, Player.View.SkipButton.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The first reading is taken 1 second into a 10 second card and the second at 11 seconds,
    /// after the card has closed by itself. A share of 1 means the bus is not ducked.
    /// </summary>
    [Fact]
    public void TheMusic_IsDuckedUnderACard_AndComesBackWhenItCloses()
    {
        var audio = _ads.Engine.Audio;
        Show(AdPlacements.Video);
        _ads.StepSeconds(1);
        var under = audio.DuckedShare(AudioBus.Music);

        _ads.StepSeconds(10);

        Assert.Equal(AdCardPlayer.MusicUnderCard, under);
        Assert.Equal(1f, audio.DuckedShare(AudioBus.Music));
        Assert.Equal(1f, audio.DuckedShare(AudioBus.Effects));
    }

    [Fact]
    public void ClickingTheSkipControl_EndsTheVideoAsSkipped()
    {
        Show(AdPlacements.Video);
        // A video allows its skip from 5 seconds on, so 5.1 is just late enough for the control to
        // be there to click.
        _ads.StepSeconds(5.1);

        Assert.True(Player.View.SkipButton.Click());
        _ads.Step();

        Assert.Equal([ShowResult.Skipped], _results);
        Assert.False(_ads.Network.IsCardShowing);
    }

    /// <summary>
    /// A null pad stands for the Escape key. The rows cover a press before the skip time, a pad
    /// button that does not skip, and a rewarded video half a second before its end, which still
    /// cannot be skipped.
    /// </summary>
    [Theory]
    [InlineData(AdPlacements.Video, 2.0, false, null)]
    [InlineData(AdPlacements.Video, 5.5, true, null)]
    [InlineData(AdPlacements.Video, 5.5, true, PadButton.B)]
    [InlineData(AdPlacements.Video, 5.5, true, PadButton.A)]
    [InlineData(AdPlacements.Video, 5.5, false, PadButton.X)]
    [InlineData(AdPlacements.RewardedVideo, 2.0, false, null)]
    [InlineData(AdPlacements.RewardedVideo, 14.5, false, null)]
    [InlineData(AdPlacements.RewardedVideo, 14.5, false, PadButton.A)]
    [InlineData(AdPlacements.Interstitial, 3.5, true, null)]
    public void EscapeOrThePadsAOrB_SkipOnlyWhereASkipIsAllowed(string placement, double after, bool skips, PadButton? pad)
    {
        Show(placement);
        _ads.StepSeconds(after);

        if (pad is { } button)
        {
            // The pad joins as a further input source once the card is already up, so the card has
            // to notice a device that was not there when it opened.
            var driver = new PadDriver(_ads.Engine.Time);
            _ads.Engine.Input.AddSource(driver);
            driver.Tap(button);
            _ads.Step();
        }
        else
        {
            _ads.Tap(Key.Escape);
        }

        Assert.Equal(!skips, _ads.Network.IsCardShowing);
        Assert.Equal(skips ? 1 : 0, _ads.Network.Tally.Count(placement, ShowResult.Skipped));
    }

    /// <summary>
    /// The first Escape closes the card and must be used up by it, though the probe updates later
    /// in that same frame. The second finds no card, so the probe records exactly one press.
    /// </summary>
    [Fact]
    public void TheEscapeThatSkipsACard_DoesNotReachTheScreenBeneath()
    {
        Show(AdPlacements.Video);
        // Made after the card's player, so its frame step runs after the card's in the frame the card closes.
        var probe = AddKeyProbe(Key.Escape);
        _ads.StepSeconds(5.5);

        _ads.Tap(Key.Escape);
        Assert.False(_ads.Network.IsCardShowing);
        Assert.Empty(probe.Frames);
        _ads.Tap(Key.Escape);

        Assert.Single(probe.Frames);
    }

    /// <summary>
    /// The same key is tapped under the card and again after it. One recorded frame in total shows
    /// that the first tap was swallowed and not merely held back until the card closed.
    /// </summary>
    [Fact]
    public void WhileACardShows_KeysDoNotReachTheGame_AndComeBackWhenItCloses()
    {
        var probe = AddKeyProbe(Key.Space);
        Show(AdPlacements.RewardedVideo);

        _ads.Tap(Key.Space);
        Assert.True(_ads.Engine.Input.KeyboardCaptured);
        Assert.Empty(probe.Frames);
        Assert.True(_ads.Network.EndCard(ShowResult.Finished));
        _ads.Tap(Key.Space);

        Assert.False(_ads.Engine.Input.KeyboardCaptured);
        Assert.Single(probe.Frames);
    }

    [Fact]
    public void ACard_TakesThePointerFromTheScreenBeneath_UntilItCloses()
    {
        var clicks = 0;
        using (_ads.Engine.BeginBuild())
        {
            var screen = _ads.Engine.CreateObject("Result menu").AddComponent<Canvas>();
            // The button is as large as the 1280x720 window, so a click beside the panel would
            // land on it if the card did not take the pointer first.
            UiButton.Create(screen.Transform, "Continue", new Vector2(1280f, 720f)).Clicked += () => clicks++;
        }

        Show(AdPlacements.RewardedVideo);
        _ads.Click(BesideThePanel);
        Assert.Equal(0, clicks);
        Assert.True(_ads.Network.EndCard(ShowResult.Finished));
        _ads.Click(BesideThePanel);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The lock is set before the card opens, because what comes back on closing is the state the
    /// card found.
    /// </summary>
    [Fact]
    public void ACard_FreesALockedPointer_AndGivesTheLockBackWhenItCloses()
    {
        _ads.Engine.Input.CursorLocked = true;

        Show(AdPlacements.Video);
        Assert.False(_ads.Engine.Input.CursorLocked);
        Assert.True(_ads.Network.EndCard(ShowResult.Skipped));

        Assert.True(_ads.Engine.Input.CursorLocked);
    }

    [Fact]
    public void ACardShowingWhenASceneLoads_StaysUp_AndStillReportsItsEnd()
    {
        _ads.Engine.Scenes.Register("next", e => e.CreateObject("Next screen"));
        Show(AdPlacements.RewardedVideo);

        _ads.Engine.Scenes.LoadScene("next");
        _ads.Step();
        Assert.Equal("next", _ads.Engine.Scenes.ActiveSceneName);
        Assert.True(_ads.Network.IsCardShowing);
        Assert.True(Player.View.Root.ActiveInHierarchy);
        // A rewarded card runs 15 seconds and one frame has already passed, so this reaches its
        // end without EndCard being called.
        _ads.StepSeconds(15);

        Assert.Equal([ShowResult.Finished], _results);
    }

    /// <summary>
    /// The throwing callback must not stop the closing work: EndCard still returns true, one error
    /// is logged and the keyboard is released. The second show proves that the network is usable
    /// again.
    /// </summary>
    [Fact]
    public void ACallbackThatThrows_IsLoggedOnce_AndTheCardStillCloses_AndTheNextShowPlays()
    {
        var video = _ads.ReadyVideo();
        video.Show(AdPlacements.Video, new ShowOptions { ResultCallback = _ => throw new InvalidOperationException("the listener broke") });

        Assert.True(_ads.Network.EndCard(ShowResult.Finished));
        // The first show used up the placement, so it has to fill again before the second Show
        // below can put up a card.
        _ads.LetAdsFill();

        Assert.Contains("the listener broke", Assert.Single(_ads.Errors), StringComparison.Ordinal);
        Assert.False(_ads.Network.IsCardShowing);
        Assert.False(_ads.Engine.Input.KeyboardCaptured);
        video.Show(AdPlacements.Video, new ShowOptions { ResultCallback = _results.Add });
        Assert.True(_ads.Network.EndCard(ShowResult.Skipped));
        Assert.Equal([ShowResult.Skipped], _results);
    }

    /// <summary>
    /// Takes either kind of ad from nothing to a card on screen. Both ways wait for the fill before
    /// showing, since an ad that has not filled shows nothing, and the closing assertion stops a
    /// test that would otherwise run without a card.
    /// </summary>
    private void Show(string placement)
    {
        if (placement == AdPlacements.Interstitial)
        {
            _ads.Interstitials.Initialize("test-app");
            var ad = _ads.Interstitials.CreateInterstitial("test-unit");
            ad.LoadAd(new AdRequest());
            _ads.LetAdsFill();
            ad.Show();
        }
        else
        {
            _ads.ReadyVideo().Show(placement, new ShowOptions { ResultCallback = _results.Add });
        }

        Assert.True(_ads.Network.IsCardShowing);
    }

    private KeyProbe AddKeyProbe(Key key)
    {
        var probe = _ads.Engine.CreateObject("Key probe").AddComponent<KeyProbe>();
        probe.Key = key;
        return probe;
    }

    /// <summary>
    /// Stands in for game code that reads the keyboard. It keeps the frame number of each key press
    /// it sees, so a test can tell no press from one and one from several.
    /// </summary>
    private sealed class KeyProbe : Component
    {
        public Key Key { get; set; }

        public List<long> Frames { get; } = [];

        protected override void Update()
        {
            if (Input.GetKeyDown(Key))
                Frames.Add(Time.FrameCount);
        }
    }
}
