using Cluckdown.Engine.Core;

namespace Cluckdown.Scripting.Tests.Fixtures;

/// <summary>A fixture whose state sits mostly in private fields, as game scripts keep it.</summary>
public sealed class Wallet : Component
{
    private readonly int _serial = 42;
    private readonly List<int> _history = [1, 2, 3];
    private int _coins = 5;
    private float _rate = 0.5f;

    public string Owner { get; set; } = "Hen";

    public Wallet? Partner { get; set; }

    public int Coins => _coins;

    public float Rate => _rate;

    public int Serial => _serial;

    public IReadOnlyList<int> History => _history;

    public void Fill(int coins, float rate)
    {
        _coins = coins;
        _rate = rate;
    }
}
