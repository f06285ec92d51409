using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Game.Content.Sounds;

namespace Cluckdown.Game.Platform.Kit.Enemies;

// What the bird does with what it takes in: wander round home, run from a threat, or (a rooster) go for the player.
public sealed partial class AI
{
    private const float LongestFlee = 7f;
    private const float StartleFlap = 0.45f;
    private const float RefleeInterval = 1f;
    private const float HuntRepath = 0.4f;
    private const float LongestStroll = 6f;
    private const float CluckChance = 0.3f;

    private static readonly float[] FleeTurns = [0f, 35f, -35f, 70f, -70f, 110f, -110f];

    private float _actionLeft;
    private float _flapLeft;
    private float _reflee;
    private float _repath;
    private bool _strolling;
    private Vector3 _threat;
    private AudioClip? _cluck;
    private AudioClip? _squawk;

    /// <summary>Turns a rooster on the player: from now on it goes for them.</summary>
    public void Provoke()
    {
        if (!fightsBack || playerObj is null)
            return;
        huntPlayer = true;
        target = playerObj.Transform;
        if (Mood != AiMood.Hunt)
            BeginHunt();
    }

    /// <summary>Sends the bird running from <paramref name="threat"/>, to open ground about <see cref="fleeDistance"/> away.</summary>
    public void Flee(Vector3 threat)
    {
        _threat = threat;
        Mood = AiMood.Flee;
        _actionLeft = LongestFlee;
        _flapLeft = StartleFlap;
        _reflee = RefleeInterval;
        Say(ref _squawk, nameof(GameSounds.Squawk), 0.8f);
        if (agent is null)
            return;
        agent.isStopped = false;
        agent.speed = runSpeed;
        // Straight off across open ground if any way lets it; round what is in the way only when none does. A path search
        // over the map is the dearest thing a bird can do, and a scared flock would otherwise make a dozen in one frame.
        var here = Steering.Flat(Transform.Position);
        foreach (var straight in new[] { true, false })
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

    private void Think(float dt)
    {
        switch (Mood)
        {
            case AiMood.Hunt:
                if (huntPlayer && PlayerAround)
                    Hunt(dt);
                else
                    BeginWander();
                break;
            case AiMood.Flee:
                Fleeing(dt);
                break;
            default:
                if (fightsBack && huntPlayer && PlayerAround)
                    BeginHunt();
                else if (!fightsBack && PlayerDistance < Nervousness)
                    Flee(playerObj!.Transform.Position);
                else
                    Wander(dt);
                break;
        }
    }

    /// <summary>A hen that has been hurt keeps the player at twice the distance.</summary>
    private float Nervousness => damaged ? nervousDistance * 2f : nervousDistance;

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
        if (roll < 0.35f)
        {
            Show(ChickenMove.Peck);
            _actionLeft = ChickenPose.PeckSeconds * Random.Range(1, 4);
        }
        else if (roll < 0.6f)
        {
            Show(ChickenMove.Idle, Random.Range(-70f, 70f));
            _actionLeft = Random.Range(0.6f, 2f);
            if (Random.Value < CluckChance)
                Say(ref _cluck, nameof(GameSounds.Cluck), 0.55f);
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

    private void BeginHunt()
    {
        Mood = AiMood.Hunt;
        _repath = 0f;
        Say(ref _squawk, nameof(GameSounds.Squawk), 0.9f);
        if (agent is not null)
            agent.speed = runSpeed * 0.85f;
    }

    private void Hunt(float dt)
    {
        var player = playerObj!.Transform.Position;
        var reach = NPCAttackComponent?.range ?? 0.9f;
        if (PlayerDistance <= reach)
        {
            if (agent is not null)
            {
                agent.isStopped = true;
                agent.FaceTowards(player);
            }

            var facing = Vector2.Dot(Steering.Flat(Transform.Forward), Vector2.Normalize(Steering.Flat(player - Transform.Position) + new Vector2(1e-6f)));
            Show(ChickenMove.Flap);
            if (facing > 0.7f && NPCAttackComponent is { IsReady: true } attack && PlayerCapsule is { } collider)
                attack.Peck(collider);
            return;
        }

        Show(ChickenMove.Run);
        if (agent is null)
            return;
        agent.isStopped = false;
        _repath -= dt;
        if (_repath <= 0f || !agent.HasPath)
        {
            _repath = HuntRepath;
            agent.SetDestination(player);
        }
    }

    private void GoStill()
    {
        if (Mood == AiMood.Still)
            return;
        Mood = AiMood.Still;
        if (agent is not null)
        {
            agent.isStopped = true;
            agent.ResetPath();
        }

        Show(ChickenMove.Idle);
    }

    private void Show(ChickenMove move, float lookYaw = 0f)
    {
        if (AnimatorComponent is null)
            return;
        AnimatorComponent.state = move;
        AnimatorComponent.lookYaw = lookYaw;
    }

    private void Say(ref AudioClip? clip, string name, float volume)
    {
        if (vocalFx is not { IsActiveAndEnabled: true })
            return;
        clip ??= Resources.Load<AudioClip>(GameSounds.ResourceFolder + name);
        if (clip is not null)
            vocalFx.PlayOneShot(clip, volume);
    }
}
