/*
 * Holds the tests that a video-ad service must pass. A derived class supplies the service and four
 * hooks: whether a show is on screen, time for ads to fill, one passing frame, and the end of a
 * show. xUnit makes a new instance for each test case, so each starts with an uninitialised
 * service. Most tests then go through Initialize, LetAdsFill, Show and EndShow, collecting
 * callbacks in lists so that a missing or repeated call shows up as well as a wrong result.
 */
using Cluckdown.Game.Ads;

namespace Cluckdown.Game.Tests.Ads;

/// <summary>What every video-ad service promises the game, run once per service by the derived classes.</summary>
public abstract class VideoAdServiceContractTests
{
    /// <summary>
    /// Pairs each video placement with each ShowResult. Both come from the code under test, so a
    /// new placement or outcome joins the theory without an edit here.
    /// </summary>
    public static TheoryData<string, ShowResult> PlacementsAndOutcomes
    {
        get
        {
            var data = new TheoryData<string, ShowResult>();
            foreach (var placement in AdPlacements.VideoPlacements)
            {
                foreach (var outcome in Enum.GetValues<ShowResult>())
                    data.Add(placement, outcome);
            }

            return data;
        }
    }

    /// <summary>
    /// Must give the same service on each read: a test initialises it through one read and queries
    /// it through later ones.
    /// </summary>
    private protected abstract IVideoAdService Service { get; }

    /// <summary>
    /// Must be true as soon as Show returns for a ready placement, since tests read it with no
    /// frame in between.
    /// </summary>
    private protected abstract bool IsShowing { get; }

    /// <summary>Lets the time pass that the service needs to have its placements ready.</summary>
    private protected abstract void LetAdsFill();

    /// <summary>
    /// Must leave an open show running, because EndShow is called after it.
    /// </summary>
    private protected abstract void NextFrame();

    /// <summary>Ends the show on screen with that outcome, as the player's watching, skipping or a playback fault would.</summary>
    private protected abstract void EndShow(ShowResult outcome);

    [Fact]
    public void BeforeInitialising_NoPlacementEverBecomesReady()
    {
        // Filling time passes first, so a service that fills without being initialised would be
        // caught.
        LetAdsFill();

        Assert.False(Service.IsInitialized);
        Assert.False(Service.IsReady());
        Assert.All(AdPlacements.VideoPlacements, p => Assert.False(Service.IsReady(p)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Initialise_WithABlankGameId_LeavesTheServiceUninitialised(string gameId)
    {
        Service.Initialize(gameId);
        LetAdsFill();

        Assert.False(Service.IsInitialized);
        Assert.False(Service.IsReady());
    }

    [Fact]
    public void Initialise_MakesBothPlacementsReady_AndASecondInitialiseKeepsThem()
    {
        Service.Initialize("game-1");
        LetAdsFill();
        // No filling time follows the second call, so placements it had emptied would fail the
        // check below.
        Service.Initialize("game-2");

        Assert.True(Service.IsInitialized);
        Assert.All(AdPlacements.VideoPlacements, p => Assert.True(Service.IsReady(p)));
    }

    [Fact]
    public void TheDefaultPlacement_IsTheVideoPlacement()
    {
        Service.Initialize("game");
        LetAdsFill();
        Service.Show(AdPlacements.Video);
        EndShow(ShowResult.Finished);

        // "video" was just used and has not refilled, while "rewardedVideo" still waits to be shown.
        Assert.False(Service.IsReady(AdPlacements.Video));
        Assert.True(Service.IsReady(AdPlacements.RewardedVideo));
        // Were the rewarded placement the default, this would be true.
        Assert.False(Service.IsReady());
    }

    /// <summary>
    /// Names must match exactly, case included: "Video" and "rewardedvideo" differ from real
    /// placements only in case.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Video")]
    [InlineData("rewardedvideo")]
    [InlineData("interstitial")]
    [InlineData("banner")]
    public void AnUnknownPlacement_IsNeverReady_AndShowingItNeverCallsBack(string placement)
    {
        Service.Initialize("game");
        LetAdsFill();
        var results = new List<ShowResult>();

        Assert.False(Service.IsReady(placement));
        Service.Show(placement, new ShowOptions { ResultCallback = results.Add });
        // Time passes after the refused show, so one queued for later or a late callback would be
        // noticed.
        LetAdsFill();

        Assert.False(IsShowing);
        Assert.Empty(results);
    }

    [Fact]
    public void Show_OfAPlacementThatIsNotReady_ShowsNothingAndNeverCallsBack()
    {
        // No filling time is given between Initialize and Show, so the placement is still empty
        // when asked for.
        Service.Initialize("game");
        var results = new List<ShowResult>();

        Service.Show(AdPlacements.RewardedVideo, new ShowOptions { ResultCallback = results.Add });
        // The placement can fill only now; the refused show must not be remembered and played.
        LetAdsFill();

        Assert.False(IsShowing);
        Assert.Empty(results);
    }

    [Theory]
    [MemberData(nameof(PlacementsAndOutcomes))]
    public void Show_CallsBackExactlyOnce_WithHowTheAdEnded_NeverInsideTheShowCall(string placement, ShowResult outcome)
    {
        Service.Initialize("game");
        LetAdsFill();
        var results = new List<ShowResult>();

        Service.Show(placement, new ShowOptions { ResultCallback = results.Add });
        // The list would already hold a result if the service called back from inside Show.
        Assert.Empty(results);
        Assert.True(IsShowing);
        EndShow(outcome);
        // Gives a late or repeated callback time to arrive; the one-item comparison below rejects
        // both none and two.
        LetAdsFill();

        Assert.Equal([outcome], results);
        Assert.False(IsShowing);
    }

    [Fact]
    public void WhileAnAdShows_NoPlacementIsReady_AndASecondShowIsIgnored()
    {
        Service.Initialize("game");
        LetAdsFill();
        var first = new List<ShowResult>();
        var second = new List<ShowResult>();

        Service.Show(AdPlacements.Video, new ShowOptions { ResultCallback = first.Add });
        // Readiness is checked with the show under way, not just in the instant after the call.
        NextFrame();
        Assert.False(Service.IsReady());
        Assert.False(Service.IsReady(AdPlacements.RewardedVideo));
        // This placement was filled before the first show, so only the open show holds it back.
        Service.Show(AdPlacements.RewardedVideo, new ShowOptions { ResultCallback = second.Add });
        EndShow(ShowResult.Skipped);
        LetAdsFill();

        Assert.Equal([ShowResult.Skipped], first);
        Assert.Empty(second);
    }

    [Fact]
    public void Show_WithoutOptions_PlaysAndEnds_AndThePlacementComesBackLater()
    {
        Service.Initialize("game");
        LetAdsFill();

        Service.Show(AdPlacements.Video);
        Assert.True(IsShowing);
        EndShow(ShowResult.Finished);
        // The show used the placement up, so it needs filling time before it is ready again.
        LetAdsFill();

        Assert.False(IsShowing);
        Assert.True(Service.IsReady(AdPlacements.Video));
    }
}
