using System.Numerics;

namespace Cluckdown.Game.Chickens;

// A bird going about its day round its home: standing, looking about (and clucking now and then), pecking, strolling.
public sealed partial class AI
{
    /// <summary>The longest stretch of game seconds between two pecks of a <see cref="Calm"/> bird.</summary>
    public const float MaxSecondsBetweenPecks = 5f;

    private const float LongestStroll = 6f;
    private const float CluckChance = 0.3f;

    /// <summary>Less time than this before a calm bird's next peck is due is too short for anything else: it pecks now.</summary>
    private const float ShortestIdle = 0.4f;

    private bool _strolling;

    /// <summary>Game seconds left before a calm bird must start a peck, to keep within <see cref="MaxSecondsBetweenPecks"/>.</summary>
    private float _peckDue = MaxSecondsBetweenPecks - ChickenPose.PeckDownSeconds;

    private void BeginWander()
    {
        Mood = AiMood.Wander;
        _actionLeft = Random.Range(0.2f, 1.5f);
        _strolling = false;
        if (agent is not null)
        {
            agent.ResetPath();
            agent.speed = walkSpeed;
        }

        Show(ChickenMove.Idle);
    }

    private void Wander(float dt)
    {
        _actionLeft -= dt;
        _peckDue -= dt;
        if (_strolling && agent is { HasPath: false })
            _actionLeft = 0f;
        if (_actionLeft <= 0f)
            NextIdleAction();
    }

    private void NextIdleAction()
    {
        _strolling = false;
        agent?.ResetPath();
        var roll = Random.Value;
        if (roll < 0.35f || (Calm && _peckDue < ShortestIdle))
        {
            Show(ChickenMove.Peck);
            var pecks = Random.Range(1, 4);
            _actionLeft = ChickenPose.PeckSeconds * pecks;
            // The last of these pecks is where the gap to the next one starts.
            _peckDue = ChickenPose.PeckSeconds * (pecks - 1) + MaxSecondsBetweenPecks;
        }
        else if (roll < 0.6f)
        {
            Show(ChickenMove.Idle, Random.Range(-70f, 70f));
            _actionLeft = Random.Range(0.6f, 2f);
            if (Random.Value < CluckChance)
                Say(_cluck, 0.55f);
        }
        else if (roll < 0.75f)
        {
            Show(ChickenMove.Idle);
            _actionLeft = Random.Range(0.4f, 1.5f);
        }
        else
        {
            Stroll();
        }

        if (Calm)
            _actionLeft = MathF.Min(_actionLeft, _peckDue);
    }

    /// <summary>
    /// A few steps to somewhere open near home that it can walk to straight: a bird pottering about does not plan a way round the
    /// barn. A spot out of a straight line's reach is given up for standing a while longer.
    /// </summary>
    private void Stroll()
    {
        _actionLeft = LongestStroll;
        var angle = Random.Range(0f, MathF.Tau);
        var reach = homeRadius * MathF.Sqrt(Random.Value);
        var here = Steering.Flat(Transform.Position);
        var spot = Steering.Flat(home) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
        if (agent is null || (agent.Map is { } map && (!map.TryOpenSpot(spot, 1.5f, out spot) || !map.HasStraightWay(here, spot))))
        {
            Show(ChickenMove.Idle);
            _actionLeft = Random.Range(0.4f, 1.2f);
            return;
        }

        agent.speed = walkSpeed;
        agent.isStopped = false;
        _strolling = agent.SetDestination(new Vector3(spot.X, Transform.Position.Y, spot.Y));
        Show(_strolling ? ChickenMove.Walk : ChickenMove.Idle);
    }
}
