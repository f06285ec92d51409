namespace Cluckdown.Game.World;

/// <summary>
/// The physics layers of the game's objects, and the masks its casts use. Chicken parts sit on layer 13, the layer
/// an enemy's death push casts against (mask 8192).
/// </summary>
public static class KitLayers
{
    public const int Default = 0;
    public const int Ground = 8;
    public const int World = 9;
    public const int Player = 10;

    /// <summary>The first-person view models: drawn, never collided with.</summary>
    public const int Weapon = 11;
    public const int Projectile = 12;
    public const int Enemy = 13;
    public const int DeadBody = 14;
    public const int Trigger = 15;

    /// <summary>What a shot or a thrown thing can strike.</summary>
    public const int ShotMask = (1 << Ground) | (1 << World) | (1 << Enemy) | (1 << DeadBody);

    /// <summary>What a walker stands on and bumps into.</summary>
    public const int WalkMask = (1 << Ground) | (1 << World);

    /// <summary>What sight lines are blocked by: an enemy looking for the player, a bot looking for a chicken.</summary>
    public const int SightMask = (1 << Ground) | (1 << World);
}
