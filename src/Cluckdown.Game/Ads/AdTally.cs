namespace Cluckdown.Game.Ads;

/// <summary>How many ads ended, by placement and outcome, for the run's report.</summary>
public sealed class AdTally
{
    private readonly SortedDictionary<string, SortedDictionary<string, int>> _counts = new(StringComparer.Ordinal);

    public void Record(string placement, ShowResult outcome)
    {
        if (!_counts.TryGetValue(placement, out var outcomes))
            _counts[placement] = outcomes = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var name = outcome.ToString();
        outcomes[name] = outcomes.GetValueOrDefault(name) + 1;
    }

    public int Count(string placement, ShowResult outcome) =>
        _counts.TryGetValue(placement, out var outcomes) ? outcomes.GetValueOrDefault(outcome.ToString()) : 0;

    /// <summary>Placement to outcome name to count, in name order; placements never shown are left out.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, int>> Snapshot() =>
        _counts.ToDictionary(p => p.Key, p => (IReadOnlyDictionary<string, int>)new SortedDictionary<string, int>(p.Value, StringComparer.Ordinal), StringComparer.Ordinal);
}
