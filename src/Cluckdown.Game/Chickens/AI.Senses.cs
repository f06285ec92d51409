using System.Numerics;

namespace Cluckdown.Game.Chickens;

// What the bird takes in each frame: where the player is and whether it stands behind, and whether it was hit since.
public sealed partial class AI
{
    public const string PlayerTag = "Player";

    /// <summary>How far a blast is heard: it reaches the whole flock round it.</summary>
    public const float BlastHearing = 30f;

    private float _lastAttackedTime;

    /// <summary>Metres to the player over the ground; infinity when there is none.</summary>
    public float PlayerDistance { get; private set; } = float.PositiveInfinity;

    /// <summary>Whether there is a living player to be afraid of or go for.</summary>
    public bool PlayerAround => playerObj is { ActiveInHierarchy: true } && !(playerWeaponsComponent?.playerController?.IsDead ?? false);

    /// <summary>
    /// A noise reached it (see <see cref="NPCRegistry.Alarm"/>): a rooster turns on the player, anything else runs from the noise.
    /// </summary>
    public void HearAlarm(Vector3 at)
    {
        if (Calm || !IsActiveAndEnabled || Health is { hitPoints: <= 0f })
            return;
        if (fightsBack)
            Provoke();
        else
            Flee(at);
    }

    private void Sense()
    {
        if (playerObj is null || playerObj.IsDestroyed)
            playerObj = NPCRegistryComponent?.FindPlayer();
        AdoptPlayer();

        if (PlayerAround)
        {
            var here = Steering.Flat(Transform.Position);
            var player = Steering.Flat(playerObj!.Transform.Position);
            PlayerDistance = Vector2.Distance(here, player);
            playerIsBehind = Steering.IsBehind(here, Steering.Flat(Transform.Forward), player, behindDistance, BehindCone);
        }
        else
        {
            PlayerDistance = float.PositiveInfinity;
            playerIsBehind = false;
        }

        if (attackedTime != _lastAttackedTime)
        {
            _lastAttackedTime = attackedTime;
            OnHit();
        }
    }

    /// <summary>A blast is heard by the whole flock round it; any other hit startles the bird that took it.</summary>
    private void OnHit()
    {
        if (Health is not { } health)
            return;
        if (health.explosionCheck && NPCRegistryComponent is not null)
        {
            NPCRegistryComponent.Alarm(health.attackerPos2, BlastHearing);
            return;
        }

        if (fightsBack)
            Provoke();
        else
            Flee(health.attackerPos2);
    }
}
