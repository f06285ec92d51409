namespace Cluckdown.Engine.Physics;

/// <summary>An unordered pair of ids (colliders or rigid bodies), so (a, b) and (b, a) are one key.</summary>
internal readonly record struct PairKey(long Low, long High)
{
    public static PairKey Of(long a, long b) => a < b ? new PairKey(a, b) : new PairKey(b, a);

    public bool Contains(long id) => Low == id || High == id;
}
