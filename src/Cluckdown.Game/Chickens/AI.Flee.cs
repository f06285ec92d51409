using System.Numerics;

namespace Cluckdown.Game.Chickens;

// A bird running from what scared it: a flap of startled wings, then a run to open ground, and again if the player keeps coming.
public sealed partial class AI
{
    private const float LongestFlee = 7f;
    private const float StartleFlap = 0.45f;
    private const float RefleeInterval = 1f;

    private static readonly float[] FleeTurns = [0f, 35f, -35f, 70f, -70f, 110f, -110f];

    /// <summary>First the ways that go straight, then those that need a path round.</summary>
    private static readonly bool[] StraightFirst = [true, false];

    private float _flapLeft;
    private float _reflee;
    private Vector3 _threat;

    /// <summary>Sends the bird running from <paramref name="threat"/>, to open ground about <see cref="fleeDistance"/> away.</summary>
    public void Flee(Vector3 threat)
    {
        _threat = threat;
        Mood = AiMood.Flee;
        _actionLeft = LongestFlee;
        _flapLeft = StartleFlap;
        _reflee = RefleeInterval;
        Say(_squawk, 0.8f);
        if (agent is null)
            return;
        agent.isStopped = false;
        agent.speed = runSpeed;
        // Straight off across open ground if any way lets it; round what is in the way only when none does. A path search
        // over the map is the dearest thing a bird can do, and a scared flock would otherwise make a dozen in one frame.
        var here = Steering.Flat(Transform.Position);
        foreach (var straight in StraightFirst)
        {
            foreach (var turn in FleeTurns)
            {
                var away = Steering.AwayFrom(here, Steering.Flat(threat), fleeDistance, turn);
                if (agent.Map is { } map && (!map.TryOpenSpot(away, 2f, out away) || (straight && !map.HasStraightWay(here, away))))
                    continue;
                if (agent.SetDestination(new Vector3(away.X, Transform.Position.Y, away.Y)))
                    return;
            }
        }
    }

    private void Fleeing(float dt)
    {
        _actionLeft -= dt;
        _flapLeft -= dt;
        _reflee -= dt;
        Show(_flapLeft > 0f ? ChickenMove.Flap : ChickenMove.Run);
        // A player who keeps coming is run from again, from where they are now.
        if (_reflee <= 0f && PlayerDistance < Nervousness * 0.6f)
        {
            Flee(playerObj!.Transform.Position);
            return;
        }

        if (_actionLeft > 0f && agent is { HasPath: true })
            return;
        if (Vector3.Distance(Transform.Position, _threat) < Nervousness && PlayerDistance < Nervousness)
        {
            Flee(playerObj!.Transform.Position);
            return;
        }

        // Calmed down: it settles where it ran to.
        home = Transform.Position;
        BeginWander();
    }
}
