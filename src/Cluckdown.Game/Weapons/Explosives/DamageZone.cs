using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;

namespace Cluckdown.Game.Weapons.Explosives;

/// <summary>
/// A place that hurts whoever stays in it (a live fence, a hive's bees): a trigger on its object. A creature is hurt the
/// moment it comes in, then once every <see cref="interval"/> seconds while any part of it is still in; stepping out and
/// back does not hurt it sooner. Every hit is delivered as nobody's and not an explosion.
/// </summary>
public sealed class DamageZone : Component, ITriggerListener
{
    private readonly List<Collider> _inside = [];
    private readonly Dictionary<GameObject, double> _nextHit = [];
    private readonly BlastTargets _targets = new();

#pragma warning disable IDE1006 // Named as the kit's zones are set up in the scenes.
    /// <summary>Hit points each hit takes.</summary>
    public float damage = 8f;

    /// <summary>Seconds of game time between two hits on one creature.</summary>
    public float interval = 1f;
#pragma warning restore IDE1006

    /// <summary>Hits delivered so far, for a look at the zone.</summary>
    public int HitsDealt { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (!_inside.Contains(other))
            _inside.Add(other);
    }

    public void OnTriggerExit(Collider other) => _inside.Remove(other);

    protected override void Update()
    {
        _inside.RemoveAll(static c => c.IsDestroyed || !c.IsActiveAndEnabled);
        if (_inside.Count == 0)
            return;
        var now = Time.Time;
        var centre = Transform.Position;
        _targets.Gather(_inside, centre);
        foreach (var target in _targets.Found)
        {
            if (_nextHit.TryGetValue(target.Creature, out var due) && now < due - 1e-6)
                continue;
            _nextHit[target.Creature] = now + interval;
            Hits.Deliver(target.Collider, damage, BlastTargets.Away(centre, target.Collider), centre, attacker: null, isPlayer: false, isExplosion: false);
            HitsDealt++;
        }
    }
}
