using Cluckdown.Engine.Core;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Ads;

/// <summary>
/// A button's rewarded video that doubles the money gained in the mission just played: the figure on the result menu
/// doubles and the wallet is paid the difference, once, when the video has been watched to the end; then the button is
/// hidden for good. It is offered only while the mission has earned something, so it never promises a double of nothing.
/// Sit it on an object that stays active with the menu, not on the button it hides.
/// </summary>
public sealed class RewardedVideoAds2X : Component
{
    public GameObject? DoubleMoneyButton;

    private bool _doubled;

    public void Show2xRewardedAd() => RewardedVideo.Show(this, HandleShowResult);

    public void HandleShowResult(ShowResult result)
    {
        if (!RewardedVideo.LogOutcome(Log, result) || _doubled)
            return;
        _doubled = true;
        var gained = Variables.playerMoneyGained;
        if (gained > 0)
        {
            RecordSums.Multiply(ref Variables.playerMoneyGained, 2, nameof(Variables.playerMoneyGained), Log);
            RecordSums.Add(ref Variables.playerMoney, Variables.playerMoneyGained - gained, nameof(Variables.playerMoney), Log);
        }

        DoubleMoneyButton?.SetActive(false);
    }

    protected override void Update() => DoubleMoneyButton?.SetActive(!_doubled && Variables.playerMoneyGained > 0);
}
