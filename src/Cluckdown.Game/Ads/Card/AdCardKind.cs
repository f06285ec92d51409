namespace Cluckdown.Game.Ads.Card;

/// <summary>
/// How long a kind of ad card runs and when a player may leave it. Lengths are seconds of unscaled time, so a card
/// plays out over a frozen result menu. No card runs longer than <see cref="LongestSeconds"/>.
/// </summary>
internal sealed record AdCardKind(string Name, float LengthSeconds, float? SkipAfterSeconds, string SkipCaption, string CountdownPrefix, string WaitingHint, string Copy)
{
    public const float LongestSeconds = 30f;

    /// <summary>The plain video: skippable after five seconds.</summary>
    public static AdCardKind Video { get; } = new(
        AdPlacements.Video, 10f, 5f, "Skip ad", "Ad ends in", "Skip in", "A hundred missions. One clock. Far too many chickens.");

    /// <summary>The rewarded video pays only when watched to its end, so it offers no skip at all.</summary>
    public static AdCardKind RewardedVideo { get; } = new(
        AdPlacements.RewardedVideo, 15f, null, string.Empty, "Reward in", "Watch to the end to get your reward", "A hundred missions. One clock. Far too many chickens.");

    /// <summary>The interstitial: a close button after three seconds.</summary>
    public static AdCardKind Interstitial { get; } = new(
        AdPlacements.Interstitial, 8f, 3f, "Close", "Ad ends in", "Close in", "Six guns, grenades, health packs. The hens have been warned.");

    public bool IsSkippable => SkipAfterSeconds is not null;
}
