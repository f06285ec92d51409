using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Game.Ads;

/// <summary>What both rewarded-video buttons share: the ready check before the show, and the outcome's log line.</summary>
internal static class RewardedVideo
{
    public const string FailedMessage = "The ad failed to be shown.";
    public const string SkippedMessage = "The ad was skipped before reaching the end.";
    public const string FinishedMessage = "The ad was successfully shown.";

    /// <summary>Shows "rewardedVideo" with <paramref name="handler"/> as its result callback; when it is not ready, does nothing at all.</summary>
    public static void Show(Component owner, Action<ShowResult> handler)
    {
        var service = owner.GetService<IVideoAdService>();
        if (!service.IsReady(AdPlacements.RewardedVideo))
            return;
        service.Show(AdPlacements.RewardedVideo, new ShowOptions { ResultCallback = handler });
    }

    /// <summary>Logs how the video ended; true when it was watched to the end, so the reward is due.</summary>
    public static bool LogOutcome(Log log, ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                log.Error(FailedMessage);
                return false;
            case ShowResult.Skipped:
                log.Info(SkippedMessage);
                return false;
            case ShowResult.Finished:
                log.Info(FinishedMessage);
                return true;
            default:
                return false;
        }
    }
}
