using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.World.Ground;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// Shows a chicken's hits: a puff of its feathers from its chest each time it is struck, a bigger one when the hit kills, and
/// (on a dead body swapped in for a chicken) one as the body appears. It only watches the AI and the health; it decides nothing.
/// </summary>
public sealed class HitFeathers : Component
{
    public const int PerHit = 12;
    public const int PerDeath = 30;

    private float _lastHit;
    private bool _deathShown;
    private Terrain? _ground;

    public ChickenLook Look { get; set; }

    public AI? Ai { get; set; }

    /// <summary>Where the feathers fly from: the chest.</summary>
    public Transform? From { get; set; }

    /// <summary>Feathers thrown as the object starts: a dead body's, swapped in at the moment of death.</summary>
    public int OnStart { get; set; }

    protected override void Start()
    {
        _ground = Engine.FindObjectOfType<NavigationMap>()?.Ground;
        _lastHit = Ai?.attackedTime ?? 0f;
        if (OnStart > 0)
            FeatherBurst.Burst(Engine, Look, (From ?? Transform).Position, Vector3.UnitY, OnStart, _ground);
    }

    protected override void Update()
    {
        if (Ai is null || Ai.attackedTime == _lastHit || Ai.Health is not { } health)
            return;
        _lastHit = Ai.attackedTime;
        var dying = health.IsDead && !_deathShown;
        _deathShown |= dying;
        FeatherBurst.Burst(Engine, Look, (From ?? Transform).Position, health.attackDir2, dying ? PerDeath : PerHit, _ground);
    }
}
