namespace Cluckdown.Game.Ads;

/// <summary>
/// The video-ad service as the game sees it. Placements become ready some time after the service is initialised and
/// again some time after each show; asking is cheap and may be done every frame.
/// </summary>
public interface IVideoAdService
{
    bool IsInitialized { get; }

    /// <summary>Starts the service for the game's id; placements fill in the background from then on.</summary>
    void Initialize(string gameId);

    /// <summary>Whether the default placement has an ad to show now.</summary>
    bool IsReady();

    /// <summary>Whether <paramref name="placementId"/> has an ad to show now; false for a placement the service does not know.</summary>
    bool IsReady(string placementId);

    /// <summary>
    /// Shows an ad of the placement. A placement that is unknown or not ready shows nothing and never calls the
    /// callback. Otherwise the callback of <paramref name="options"/> runs exactly once, on a later frame or a
    /// console command, with how the ad ended; it never runs inside this call.
    /// </summary>
    void Show(string placementId, ShowOptions? options = null);
}
