namespace Cluckdown.Game.Weapons;

/// <summary>What a delivered hit reached, so a weapon can show the player a hit marker.</summary>
public enum HitTarget
{
    /// <summary>Nothing that takes damage: the ground, a wall, a dead body's part.</summary>
    Nothing,

    /// <summary>A receiver that is not the player: an enemy's part or health.</summary>
    Receiver,

    /// <summary>The player.</summary>
    Player,
}
