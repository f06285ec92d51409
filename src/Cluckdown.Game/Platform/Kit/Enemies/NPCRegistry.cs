using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Platform.Kit.Enemies;

/// <summary>
/// The living chickens of the scene: each AI registers when it starts and leaves at its death. Walkers keep off each other
/// through it, a noise reaches every bird that hears it through it, and the bot and the console find their chickens in it.
/// </summary>
public sealed class NPCRegistry : Component
{
    private readonly List<AI> _npcs = [];

    public IReadOnlyList<AI> Npcs => _npcs;

    public void Register(AI ai)
    {
        if (!_npcs.Contains(ai))
            _npcs.Add(ai);
    }

    public void Unregister(AI ai) => _npcs.Remove(ai);

    /// <summary>
    /// A noise at <paramref name="at"/>: every chicken within <paramref name="radius"/> metres hears it (a shot, an explosion)
    /// and reacts as its kind does.
    /// </summary>
    public void Alarm(Vector3 at, float radius)
    {
        // Backwards: a bird that reacts may leave the list (a rooster never does, but nothing here relies on that).
        for (var i = _npcs.Count - 1; i >= 0; i--)
        {
            if (i < _npcs.Count && Vector3.DistanceSquared(_npcs[i].Transform.Position, at) <= radius * radius)
                _npcs[i].HearAlarm(at);
        }
    }

    /// <summary>
    /// The living chicken nearest <paramref name="point"/> whose death counts for the mission (it carries the kit's
    /// <see cref="CharacterDamage"/>); null when none lives.
    /// </summary>
    public AI? NearestEnemy(Vector3 point)
    {
        AI? nearest = null;
        var best = float.MaxValue;
        foreach (var ai in _npcs)
        {
            if (ai.CharacterDamageComponent is not { hitPoints: > 0f })
                continue;
            var distance = Vector3.DistanceSquared(ai.Transform.Position, point);
            if (distance < best)
            {
                best = distance;
                nearest = ai;
            }
        }

        return nearest;
    }
}
