using Cluckdown.Engine.Core;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Ads;

/// <summary>A button's rewarded video: 500 money for one watched to the end.</summary>
public sealed class RewardedVideoAds : Component
{
    public const int Reward = 500;

    public void ShowRewardedAd() => RewardedVideo.Show(this, HandleShowResult);

    public void HandleShowResult(ShowResult result)
    {
        if (RewardedVideo.LogOutcome(Log, result))
            RecordSums.Add(ref Variables.playerMoney, Reward, nameof(Variables.playerMoney), Log);
    }
}
