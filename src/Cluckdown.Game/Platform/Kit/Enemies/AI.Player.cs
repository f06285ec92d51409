using Cluckdown.Engine.Physics;

namespace Cluckdown.Game.Platform.Kit.Enemies;

// The player as the health components see it through the AI.
public sealed partial class AI
{
    /// <summary>The player's capsule: what rooster pecks strike and what dead bodies stop colliding with.</summary>
    public CharacterController? PlayerCapsule => playerObj?.GetComponent<CharacterController>();

    /// <summary>Whether the player's weapon in hand is in a melee swing.</summary>
    public bool PlayerSwingsMelee => false;

    /// <summary>Slows time for <paramref name="seconds"/> through the player's controller.</summary>
    public void StartPlayerBulletTime(float seconds)
    {
    }
}
