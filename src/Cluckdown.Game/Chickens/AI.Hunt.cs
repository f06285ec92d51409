using System.Numerics;

namespace Cluckdown.Game.Chickens;

// A rooster once alerted: it runs at the player, and within reach turns to face them and pecks.
public sealed partial class AI
{
    private const float HuntRepath = 0.4f;

    /// <summary>How nearly it must face the player to peck: the cosine of the widest angle.</summary>
    private const float PeckFacing = 0.7f;

    private float _repath;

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

    private void BeginHunt()
    {
        Mood = AiMood.Hunt;
        _repath = 0f;
        Say(_squawk, 0.9f);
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

            var toward = Steering.Flat(player - Transform.Position);
            var facing = toward.LengthSquared() > 1e-8f && Vector2.Dot(Steering.Flat(Transform.Forward), Vector2.Normalize(toward)) > PeckFacing;
            Show(ChickenMove.Flap);
            if (facing && NPCAttackComponent is { IsReady: true } attack && PlayerCapsule is { } collider)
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
}
