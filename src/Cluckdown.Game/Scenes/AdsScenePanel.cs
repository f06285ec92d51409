using System.Globalization;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ads;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Scenes;

/// <summary>
/// The "ads" scene's own panel: it stands in for the main menu (it initialises the interstitial SDK and loads and saves
/// the player state every frame, so a reward lasts) and shows the money figures and what is ready.
/// </summary>
public sealed class AdsScenePanel : Component
{
    public const int KillReward = 50;

    public string AppId = string.Empty;

    public Text? MoneyText;

    public Text? GainedText;

    public Text? ReadinessText;

    public InterstitialAds? Interstitial;

    private IVideoAdService? _video;
    private int _shownMoney = int.MinValue;
    private int _shownGained = int.MinValue;
    private (bool, bool, bool)? _shownReadiness;

    /// <summary>Adds a kill's reward to the money and to the mission's figure, as a kill in a mission does, so there is something to double.</summary>
    public void KillRewardPressed()
    {
        RecordSums.Add(ref Variables.playerMoney, KillReward, nameof(Variables.playerMoney), Log);
        RecordSums.Add(ref Variables.playerMoneyGained, KillReward, nameof(Variables.playerMoneyGained), Log);
    }

    public void ReloadPressed() => Scenes.LoadScene(Scenes.ActiveSceneName);

    protected override void Start()
    {
        GetService<IInterstitialAdSdk>().Initialize(AppId);
        _video = GetService<IVideoAdService>();
        SavedVariables.Load();
    }

    protected override void Update()
    {
        SavedVariables.SaveVariables();
        if (MoneyText is not null && Variables.playerMoney != _shownMoney)
        {
            _shownMoney = Variables.playerMoney;
            MoneyText.Value = string.Create(CultureInfo.InvariantCulture, $"Money {_shownMoney}");
        }

        if (GainedText is not null && Variables.playerMoneyGained != _shownGained)
        {
            _shownGained = Variables.playerMoneyGained;
            GainedText.Value = string.Create(CultureInfo.InvariantCulture, $"Gained this mission {_shownGained}");
        }

        if (_video is null || ReadinessText is null)
            return;
        var readiness = (_video.IsReady(AdPlacements.RewardedVideo), _video.IsReady(AdPlacements.Video), Interstitial?.MyinterstitialAd?.IsLoaded() ?? false);
        if (readiness != _shownReadiness)
        {
            _shownReadiness = readiness;
            ReadinessText.Value = $"rewardedVideo: {Ready(readiness.Item1)}    video: {Ready(readiness.Item2)}    interstitial: {(readiness.Item3 ? "loaded" : "not loaded")}";
        }
    }

    private static string Ready(bool ready) => ready ? "ready" : "not ready";
}
