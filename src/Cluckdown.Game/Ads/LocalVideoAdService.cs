using Cluckdown.Game.Ads.Card;

namespace Cluckdown.Game.Ads;

/// <summary>
/// The video-ad service on the local network. Its placements fill a moment after it is initialised and again a
/// moment after each show ends; none is ready while another ad shows.
/// </summary>
public sealed class LocalVideoAdService(LocalAdNetwork network) : IVideoAdService
{
    private readonly Dictionary<string, double> _readyAt = new(StringComparer.Ordinal);

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId)
    {
        if (IsInitialized)
            return;
        if (string.IsNullOrWhiteSpace(gameId))
        {
            network.Log.Warning("The video-ad service needs a game id; it stays uninitialised.");
            return;
        }

        IsInitialized = true;
        foreach (var placement in AdPlacements.VideoPlacements)
            _readyAt[placement] = network.ReadyTimeFromNow();
        network.Log.Info($"Video ads initialised for game '{gameId}'.");
    }

    /// <summary>When each placement fills, in unscaled time, in placement order: with <see cref="IsInitialized"/> all the service holds.</summary>
    internal IEnumerable<KeyValuePair<string, double>> ReadyTimes => _readyAt.OrderBy(p => p.Key, StringComparer.Ordinal);

    /// <summary>Puts the service where another run's stood (see <see cref="ReadyTimes"/>), without logging an initialisation.</summary>
    internal void Carry(bool initialized, IEnumerable<KeyValuePair<string, double>> readyTimes)
    {
        IsInitialized = initialized;
        _readyAt.Clear();
        foreach (var (placement, readyAt) in readyTimes)
            _readyAt[placement] = readyAt;
    }

    public bool IsReady() => IsReady(AdPlacements.Default);

    public bool IsReady(string placementId) =>
        IsInitialized && network.Fills && !network.IsBusy
        && placementId is not null && _readyAt.TryGetValue(placementId, out var readyAt) && network.Now >= readyAt;

    public void Show(string placementId, ShowOptions? options = null)
    {
        if (!IsReady(placementId))
        {
            network.Log.Warning($"Video placement '{placementId}' is not ready; nothing is shown.");
            return;
        }

        var kind = placementId == AdPlacements.RewardedVideo ? AdCardKind.RewardedVideo : AdCardKind.Video;
        var callback = options?.ResultCallback;
        network.Play(placementId, kind, outcome =>
        {
            _readyAt[placementId] = network.ReadyTimeFromNow();
            callback?.Invoke(outcome);
        });
    }
}
