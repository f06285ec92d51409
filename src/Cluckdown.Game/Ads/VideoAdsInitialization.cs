using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Ads;

/// <summary>Initialises the video-ad service once with the game's id, so the video placements can become ready.</summary>
public sealed class VideoAdsInitialization : Component
{
    public string Initialization_ID = string.Empty;

    protected override void Start()
    {
        var service = GetService<IVideoAdService>();
        if (!service.IsInitialized)
            service.Initialize(Initialization_ID);
    }
}
