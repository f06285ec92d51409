using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Ads;

/// <summary>
/// Tries one video a second after its scene's first frame, or, on a screen whose house ad comes first, a second after that
/// ad has gone. One attempt per life of the component: when no ad is ready at that moment, there is no retry.
/// </summary>
public sealed class VideoAdManager_MainMenu : Component
{
    public const float Delay = 1.0f;

    public bool hasShownAdOneTime;

    /// <summary>The house ad to let come and go first; null to count from the first frame.</summary>
    public GameAd_script? ShowsAfter { get; set; }

    protected override void Update()
    {
        if (hasShownAdOneTime || ShowsAfter is { HasGone: false })
            return;
        hasShownAdOneTime = true;
        Invoke(nameof(showVideoAd), Delay);
    }

    public void showVideoAd() => VideoAdManager.ShowIfReady(GetService<IVideoAdService>(), Log);
}
