namespace Cluckdown.Game.Ads;

/// <summary>The video-ad service's placements the game shows.</summary>
public static class AdPlacements
{
    /// <summary>A plain video that a player may skip after a few seconds; also the service's default placement.</summary>
    public const string Video = "video";

    /// <summary>A video that pays a reward when watched to the end, so it cannot be skipped.</summary>
    public const string RewardedVideo = "rewardedVideo";

    /// <summary>The name the tally gives interstitials, which the SDK shows by ad unit rather than by placement.</summary>
    public const string Interstitial = "interstitial";

    public const string Default = Video;

    public static IReadOnlyList<string> VideoPlacements { get; } = [Video, RewardedVideo];
}
