/*
 * Checks the arithmetic of an ad card's clock and the limits on the three card kinds. A clock is
 * built from a kind and a start time and is then asked about a given moment, so the tests pass in
 * made-up times and wait for nothing. Rows name a kind by its placement string, which Kind turns
 * into the object.
 */
using Cluckdown.Game.Ads;
using Cluckdown.Game.Ads.Card;

namespace Cluckdown.Game.Tests.Ads.Card;

public sealed class AdCardClockTests
{
    private const double Start = 100.0;

    /// <summary>
    /// Countdowns round up: a video at 4.99 has 5.01 seconds left, told as 6, and 0.01 until its
    /// skip, told as 1. A rewarded video gives 0 until skip while CanSkip stays false, so that zero
    /// alone does not mean a skip is allowed.
    /// </summary>
    [Theory]
    [InlineData(AdPlacements.Video, 0.0, 10, 5, false, false)]
    [InlineData(AdPlacements.Video, 0.5, 10, 5, false, false)]
    [InlineData(AdPlacements.Video, 4.99, 6, 1, false, false)]
    [InlineData(AdPlacements.Video, 5.0, 5, 0, true, false)]
    [InlineData(AdPlacements.Video, 9.99, 1, 0, true, false)]
    [InlineData(AdPlacements.Video, 10.0, 0, 0, true, true)]
    [InlineData(AdPlacements.RewardedVideo, 0.0, 15, 0, false, false)]
    [InlineData(AdPlacements.RewardedVideo, 14.5, 1, 0, false, false)]
    [InlineData(AdPlacements.RewardedVideo, 15.0, 0, 0, false, true)]
    [InlineData(AdPlacements.RewardedVideo, 40.0, 0, 0, false, true)]
    [InlineData(AdPlacements.Interstitial, 2.9, 6, 1, false, false)]
    [InlineData(AdPlacements.Interstitial, 3.0, 5, 0, true, false)]
    [InlineData(AdPlacements.Interstitial, 8.0, 0, 0, true, true)]
    public void TheClock_TellsTheCountdownTheSkipAndTheEnd(string kind, double elapsed, int secondsLeft, int untilSkip, bool canSkip, bool isOver)
    {
        var clock = new AdCardClock(Kind(kind), Start);
        var now = Start + elapsed;

        Assert.Equal(
            (secondsLeft, untilSkip, canSkip, isOver),
            (clock.SecondsLeft(now), clock.SecondsUntilSkip(now), clock.CanSkip(now), clock.IsOver(now)));
    }

    /// <summary>
    /// Progress is held to the range 0 to 1 for times before the start or past the 10 second end;
    /// 2.5 of 10 gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(-1.0, 0f)]
    [InlineData(0.0, 0f)]
    [InlineData(2.5, 0.25f)]
    [InlineData(10.0, 1f)]
    [InlineData(12.0, 1f)]
    public void Progress_RunsFromZeroToOneOverTheCard(double elapsed, float progress)
    {
        var clock = new AdCardClock(AdCardKind.Video, Start);

        Assert.Equal(progress, clock.Progress(Start + elapsed), 1e-5f);
    }

    [Theory]
    [InlineData(AdPlacements.Video, true)]
    [InlineData(AdPlacements.RewardedVideo, false)]
    [InlineData(AdPlacements.Interstitial, true)]
    public void EveryCard_EndsWithinThirtySeconds_AndAnySkipComesBeforeItsEnd(string kind, bool skippable)
    {
        var card = Kind(kind);

        Assert.InRange(card.LengthSeconds, 1f, AdCardKind.LongestSeconds);
        Assert.Equal(skippable, card.IsSkippable);
        // A kind without a skip time passes by this check; otherwise the skip needs a full second
        // before it and another after it.
        if (card.SkipAfterSeconds is { } after)
            Assert.InRange(after, 1f, card.LengthSeconds - 1f);
    }

    private static AdCardKind Kind(string name) =>
        new[] { AdCardKind.Video, AdCardKind.RewardedVideo, AdCardKind.Interstitial }.Single(k => k.Name == name);
}
