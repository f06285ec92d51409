using System.Numerics;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Bot;

/// <summary>
/// The chickens the bot has seen. Five times a second it looks at every bird of the mission within
/// <see cref="SightRange"/> along a line from its eye to the bird's body: one that no ground, building or fence hides is seen,
/// with its place and pace. A player glances round often, so a bird in the open counts as seen whichever way the view faces;
/// one hidden keeps the place it was last seen at.
/// </summary>
public sealed class ChickenSight
{
    public const float SightRange = 90f;

    /// <summary>Seconds between two looks at the same bird.</summary>
    public const float LookInterval = 0.2f;

    private readonly Dictionary<AI, Sighting> _known = [];
    private readonly List<Sighting> _birds = [];
    private float _owed;
    private int _cursor = -1;

    /// <summary>Every living bird of the mission the bot has seen at least once, or that is where it could be heard.</summary>
    public IReadOnlyList<Sighting> Birds => _birds;

    public void Forget()
    {
        _known.Clear();
        _birds.Clear();
        _owed = 0f;
        _cursor = -1;
    }

    /// <summary>
    /// Looks at the share of the flock due in <paramref name="seconds"/>, from <paramref name="eye"/>: the sight lines are spread
    /// over the frames, so that each bird is looked at once every <see cref="LookInterval"/> and no frame casts them all.
    /// </summary>
    public void Look(PhysicsWorld physics, NPCRegistry registry, Vector3 eye, double now, float seconds)
    {
        var npcs = registry.Npcs;
        _owed += npcs.Count * Math.Clamp(seconds / LookInterval, 0f, 1f);
        var due = Math.Min((int)_owed, npcs.Count);
        _owed -= due;
        for (var k = 0; k < due; k++)
        {
            _cursor = _cursor + 1 >= npcs.Count ? 0 : _cursor + 1;
            LookAt(physics, npcs[_cursor], eye, now);
        }

        for (var i = _birds.Count - 1; i >= 0; i--)
        {
            if (_birds[i].Alive)
                continue;
            _known.Remove(_birds[i].Bird);
            _birds.RemoveAt(i);
        }
    }

    private void LookAt(PhysicsWorld physics, AI bird, Vector3 eye, double now)
    {
        if (bird.CharacterDamageComponent is not { hitPoints: > 0f })
            return;
        if (!_known.TryGetValue(bird, out var sighting))
        {
            sighting = Make(bird);
            _known.Add(bird, sighting);
            _birds.Add(sighting);
        }

        var point = sighting.BodyPoint;
        var line = point - eye;
        var distance = line.Length();
        sighting.Visible = distance < SightRange && (distance < 0.5f || !physics.Raycast(eye, line / distance, out _, distance - 0.3f, KitLayers.SightMask));
        if (!sighting.Visible)
            return;
        var since = now - sighting.SeenAt;
        if (since is > 0.0 and < 1.0)
        {
            var pace = (point - sighting.LastSeen) / (float)since;
            sighting.Velocity = Vector3.Lerp(sighting.Velocity, new Vector3(pace.X, 0f, pace.Z), 0.6f);
        }
        else if (since >= 1.0)
        {
            sighting.Velocity = Vector3.Zero;
        }

        sighting.LastSeen = point;
        sighting.SeenAt = now;
    }

    private static Sighting Make(AI bird)
    {
        Collider? head = null, body = null;
        foreach (var collider in bird.AIColliders)
        {
            if (collider.GetComponent<BodyPartReceiver>() is not { } part)
                continue;
            if (part.headShot is not null)
                head ??= collider;
            else if (part.damageMultiplier >= 1f)
                body ??= collider;
        }

        return new Sighting(bird, head, body) { LastSeen = bird.Transform.Position };
    }
}
