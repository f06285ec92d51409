namespace Cluckdown.Game.Ads;

/// <summary>
/// One full-screen interstitial of an ad unit. A load takes a moment; once shown, the ad is used up and must be loaded
/// again before it can show again.
/// </summary>
public interface IInterstitialAd
{
    string AdUnitId { get; }

    /// <summary>Asks for an ad. A load already under way or an ad already loaded is kept, so asking again never delays it.</summary>
    void LoadAd(AdRequest request);

    bool IsLoaded();

    /// <summary>Shows the loaded ad over everything and uses it up; without a loaded ad it shows nothing.</summary>
    void Show();
}
