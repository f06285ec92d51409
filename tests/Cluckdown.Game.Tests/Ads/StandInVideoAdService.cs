using Cluckdown.Game.Ads;

namespace Cluckdown.Game.Tests.Ads;

/// <summary>
/// A video-ad service whose every move the test makes: placements fill when told to, a show lasts until the test ends
/// it. It keeps the service's promises (the contract tests run against it), so component tests can rely on it.
/// </summary>
internal sealed class StandInVideoAdService : IVideoAdService
{
    private readonly HashSet<string> _filled = new(StringComparer.Ordinal);
    private (string Placement, Action<ShowResult>? Callback)? _showing;

    public bool IsInitialized { get; private set; }

    public int InitializeCalls { get; private set; }

    public string? GameId { get; private set; }

    /// <summary>Every placement a show was asked for, shown or not, in order.</summary>
    public List<string> Asked { get; } = [];

    /// <summary>Every placement shown, in order.</summary>
    public List<string> Shown { get; } = [];

    public bool IsShowing => _showing is not null;

    public void Initialize(string gameId)
    {
        InitializeCalls++;
        if (IsInitialized || string.IsNullOrWhiteSpace(gameId))
            return;
        IsInitialized = true;
        GameId = gameId;
    }

    /// <summary>Fills the placements (both video placements when none are named).</summary>
    public void Fill(params string[] placements)
    {
        foreach (var placement in placements.Length == 0 ? AdPlacements.VideoPlacements : placements)
            _filled.Add(placement);
    }

    public bool IsReady() => IsReady(AdPlacements.Default);

    public bool IsReady(string placementId) => IsInitialized && _showing is null && _filled.Contains(placementId);

    public void Show(string placementId, ShowOptions? options = null)
    {
        Asked.Add(placementId);
        if (!IsReady(placementId))
            return;
        _filled.Remove(placementId);
        _showing = (placementId, options?.ResultCallback);
        Shown.Add(placementId);
    }

    /// <summary>Ends the show under way with <paramref name="outcome"/>, as a player watching it would.</summary>
    public void End(ShowResult outcome)
    {
        var (_, callback) = _showing ?? throw new InvalidOperationException("No video is showing.");
        _showing = null;
        callback?.Invoke(outcome);
    }
}
