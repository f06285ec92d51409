using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Game.Ads.Card;

namespace Cluckdown.Game.Ads;

/// <summary>
/// The local stand-in for an ad network that both ad services share. Nothing goes over the network: an ad "fills"
/// <see cref="FillSeconds"/> of unscaled time after it is asked for, and a shown ad plays as the game's own card
/// (a house ad for Cluckdown). One ad shows at a time. <see cref="Mode"/> turns filling off or makes every show fail.
/// </summary>
/// <remarks>
/// Ads/: the ad components the screens carry (RewardedVideoAds, InterstitialAds, GameAd_script, VideoAdManager), the services as the game sees them
/// (IVideoAdService, IInterstitialAdSdk) and their local versions over this network (LocalAds registers them); Card/ the card an ad plays as.
/// </remarks>
public sealed class LocalAdNetwork
{
    /// <summary>How long an ad takes to become ready after it is asked for, as a player sees a real network take.</summary>
    public const float FillSeconds = 1.5f;

    private readonly GameEngine _engine;
    private AdCardPlayer _player;

    /// <summary>Makes the network and its card's player, an object kept across scene loads that waits hidden for the first show.</summary>
    public LocalAdNetwork(GameEngine engine, AdMode mode)
    {
        _engine = engine;
        Mode = mode;
        _player = Player();
    }

    public AdMode Mode { get; }

    public AdTally Tally { get; } = new();

    /// <summary>Whether an ad card is on screen now.</summary>
    public bool IsCardShowing => _player is { IsDestroyed: false, IsCardShowing: true };

    /// <summary>Whether a show is under way, so no other may start.</summary>
    internal bool IsBusy => _player is { IsDestroyed: false, Current: not null };

    internal bool Fills => Mode != AdMode.Off;

    internal double Now => _engine.Time.UnscaledTime;

    internal Log Log => _engine.Log;

    /// <summary>When an ad asked for now is ready.</summary>
    internal double ReadyTimeFromNow() => Now + FillSeconds;

    /// <summary>
    /// Ends the card on screen with <paramref name="outcome"/> at once, whatever its skip rule (the console's
    /// <c>ad finish|skip|fail</c>); false when no card shows.
    /// </summary>
    public bool EndCard(ShowResult outcome) => IsCardShowing && _player.End(outcome);

    /// <summary>Starts a show the caller has found ready; <paramref name="closed"/> hears its outcome once.</summary>
    internal void Play(string placement, AdCardKind kind, Action<ShowResult> closed)
    {
        var show = new AdShow(placement, new AdCardClock(kind, Now), _engine.Time.FrameCount, Mode == AdMode.Fail, outcome => Close(placement, outcome, closed));
        _player = Player();
        _player.Begin(show);
    }

    private void Close(string placement, ShowResult outcome, Action<ShowResult> closed)
    {
        Tally.Record(placement, outcome);
        try
        {
            closed(outcome);
        }
        catch (Exception exception)
        {
            // The card is already gone; a faulty listener must not keep it up or stop the next show.
            Log.Error($"The result callback of the '{placement}' ad failed: {exception}");
        }
    }

    /// <summary>The card's player; made again should anything have destroyed it.</summary>
    private AdCardPlayer Player()
    {
        if (_player is { IsDestroyed: false })
            return _player;
        using (_engine.BeginBuild())
        {
            var host = _engine.CreateObject("Ad Player");
            _engine.KeepAcrossLoads(host);
            return host.AddComponent<AdCardPlayer>();
        }
    }
}
