using System.Numerics;
using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// The living chickens of the scene: each AI registers when it starts and leaves at its death. Walkers keep off each other
/// through it, a noise reaches every bird that hears it through it, and the bot and the console find their chickens in it.
/// </summary>
public sealed class NPCRegistry : Component
{
    /// <summary>How often, in seconds of game time, the player is looked for while there is none (they may arrive after the flock).</summary>
    public const float PlayerSearchInterval = 1f;

    private readonly List<AI> _npcs = [];
    private GameObject? _player;
    private double _nextSearch = double.NegativeInfinity;

    public IReadOnlyList<AI> Npcs => _npcs;

    public void Register(AI ai)
    {
        if (!_npcs.Contains(ai))
            _npcs.Add(ai);
    }

    public void Unregister(AI ai) => _npcs.Remove(ai);

    /// <summary>
    /// The player's root object (tagged "Player"), or null while there is none. One look for the whole flock at most once a
    /// second: a search walks every object of the scene.
    /// </summary>
    public GameObject? FindPlayer()
    {
        if (_player is { IsDestroyed: false })
            return _player;
        _player = null;
        if (Time.Time < _nextSearch)
            return null;
        _nextSearch = Time.Time + PlayerSearchInterval;
        _player = Engine.FindWithTag(AI.PlayerTag);
        return _player;
    }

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
