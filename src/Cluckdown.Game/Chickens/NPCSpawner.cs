using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Chickens;

/// <summary>
/// Releases one enemy group's chickens over its spawn area when the group becomes active: enough for the group's kill target and
/// a third more, roosters among them when the group asks for them. Each dead bird leaves it (<see cref="UnregisterSpawn"/>) and
/// counts as a kill. While the mission runs it keeps the flock topped up, a bird at a time and as far from the player as the
/// area allows, so that there are never fewer living than the kills still needed plus a margin: a bird that goes without dying
/// (taken out of the scene by anything else) is made up for.
/// </summary>
public sealed class NPCSpawner : Component
{
#pragma warning disable IDE1006 // Named as the mission's scene sets them.
    /// <summary>The kills the mission needs from this group.</summary>
    public int killTarget;

    /// <summary>Whether roosters are among the birds: the middle missions on.</summary>
    public bool roosters;

    /// <summary>Where birds may be let loose: open ground in the group's area.</summary>
    public List<Vector3> spawnPoints = [];

    /// <summary>The middle of the area the birds wander in, and how far it reaches.</summary>
    public Vector3 areaCentre;

    public float areaRadius = 6f;
#pragma warning restore IDE1006

    /// <summary>One bird in this many is a rooster, when roosters come.</summary>
    public const int RoosterEvery = 6;

    /// <summary>Seconds of game time between two top-up birds.</summary>
    public const float TopUpInterval = 1.2f;

    private const float Jitter = 0.7f;

    private readonly List<AI> _living = [];
    private int _released;
    private float _topUpWait;

    /// <summary>Of the hens, the share that are white; the rest are brown.</summary>
    public const float WhiteHenShare = 0.6f;

    public NPCRegistry? Registry { get; set; }

    public NavigationMap? Navigation { get; set; }

    public IReadOnlyList<AI> Living => _living;

    /// <summary>Birds of this group dead so far; each was a kill for the mission.</summary>
    public int Deaths { get; private set; }

    /// <summary>Kills the mission still needs from this group.</summary>
    public int StillNeeded => Math.Max(killTarget - Deaths, 0);

    /// <summary>How many more than the kills still needed are kept alive: a third of them, and never fewer than two.</summary>
    public int Margin => Math.Max(2, (StillNeeded + 2) / 3);

    /// <summary>How many the group lets loose at first: the kill target and a third more, at least two more.</summary>
    public int FirstRelease => killTarget + Math.Max(2, (killTarget + 2) / 3);

    /// <summary>Whether the <paramref name="index"/>th bird released is a rooster.</summary>
    public bool IsRooster(int index) => roosters && index % RoosterEvery == RoosterEvery - 1;

    /// <summary>A bird of the group is dead: it leaves the living, and counts against the kills still needed.</summary>
    public void UnregisterSpawn(AI ai)
    {
        if (_living.Remove(ai))
            Deaths++;
    }

    protected override void Start()
    {
        Registry ??= Engine.FindObjectOfType<NPCRegistry>();
        Navigation ??= Engine.FindObjectOfType<NavigationMap>();
        var count = FirstRelease;
        for (var i = 0; i < count; i++)
        {
            var point = spawnPoints.Count > 0 ? spawnPoints[i % spawnPoints.Count] : areaCentre;
            // Past one bird a point, the next ones stand a little off it.
            var spread = i < spawnPoints.Count ? Vector3.Zero : new Vector3(Random.Range(-Jitter, Jitter), 0f, Random.Range(-Jitter, Jitter));
            Spawn(point + spread);
        }
    }

    // Late in the frame, after the frame steps: a new bird loads the player's record when it starts (next frame), so what the frame
    // changed is saved first, and is what it loads.
    protected override void LateUpdate()
    {
        _living.RemoveAll(static ai => ai.IsDestroyed);
        if (StillNeeded == 0 || _living.Count >= StillNeeded + Margin)
        {
            _topUpWait = 0f;
            return;
        }

        _topUpWait -= Time.DeltaTime;
        if (_topUpWait > 0f)
            return;
        _topUpWait = TopUpInterval;
        SavedVariables.SaveVariables();
        Spawn(FarthestFromPlayer());
    }

    private void Spawn(Vector3 at)
    {
        var kind = IsRooster(_released) ? ChickenKind.Rooster : Random.Value < WhiteHenShare ? ChickenKind.Hen : ChickenKind.BrownHen;
        if (Navigation is not null && Navigation.TryOpenSpot(Steering.Flat(at), 1.5f, out var open))
            at = new Vector3(open.X, Navigation.HeightAt(open, at.Y), open.Y);
        var bird = Instantiate(ChickenTemplates.For(kind), at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Random.Range(0f, MathF.Tau)));
        if (bird.GetComponent<AI>() is not { } ai)
            return;
        _released++;
        if (ai.agent is not null)
        {
            ai.agent.Map = Navigation;
            ai.agent.Neighbours = Registry;
        }

        ai.spawned = true;
        ai.NPCSpawnerComponent = this;
        ai.NPCRegistryComponent = Registry;
        ai.home = areaCentre;
        ai.homeRadius = areaRadius;
        _living.Add(ai);
    }

    private Vector3 FarthestFromPlayer()
    {
        if (spawnPoints.Count == 0)
            return areaCentre;
        var player = Engine.FindWithTag(AI.PlayerTag)?.Transform.Position;
        if (player is not { } from)
            return spawnPoints[Random.Range(0, spawnPoints.Count)];
        var best = spawnPoints[0];
        foreach (var point in spawnPoints)
        {
            if (Vector3.DistanceSquared(point, from) > Vector3.DistanceSquared(best, from))
                best = point;
        }

        return best;
    }
}
