using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Ads;

/// <summary>
/// Tries one video a second after its scene's first frame. One attempt per life of the component: when no ad is
/// ready at that moment, there is no retry.
/// </summary>
public sealed class VideoAdManager_MainMenu : Component
{
    public const float Delay = 1.0f;

    public bool hasShownAdOneTime;

    protected override void Update()
    {
        if (hasShownAdOneTime)
            return;
        hasShownAdOneTime = true;
        Invoke(nameof(showVideoAd), Delay);
    }

    public void showVideoAd() => VideoAdManager.ShowIfReady(GetService<IVideoAdService>(), Log);
}
