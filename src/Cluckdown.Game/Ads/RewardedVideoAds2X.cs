using Cluckdown.Engine.Core;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Ads;

/// <summary>
/// A button's rewarded video that doubles the money gained in the mission just played and then hides its own button,
/// so the figure on a result menu doubles at most once per showing of that menu.
/// </summary>
public sealed class RewardedVideoAds2X : Component
{
    public GameObject? DoubleMoneyButton;

    public void Show2xRewardedAd() => RewardedVideo.Show(this, HandleShowResult);

    public void HandleShowResult(ShowResult result)
    {
        if (!RewardedVideo.LogOutcome(Log, result))
            return;
        RecordSums.Multiply(ref Variables.playerMoneyGained, 2, nameof(Variables.playerMoneyGained), Log);
        DoubleMoneyButton?.SetActive(false);
    }
}
