namespace Cluckdown.Game.Chickens;

/// <summary>The chickens a mission has: what they look like, how tough they are, how they fall and whether they count.</summary>
public enum ChickenKind
{
    /// <summary>A white hen of the mission's flock: 100 hit points; it falls as a ragdoll of its own parts.</summary>
    Hen,

    /// <summary>
    /// A brown hen of the mission's flock: 100 hit points, one rigid body while it lives, swapped at death for a limp dead body in
    /// a burst of feathers.
    /// </summary>
    BrownHen,

    /// <summary>A red rooster, bigger than the hens: 150 hit points, and once alerted it goes for the player and pecks.</summary>
    Rooster,

    /// <summary>
    /// One of the farmer's tame hens by the hen house, a small black bantam in a blue collar: no mission counts her, and her
    /// death pays nothing.
    /// </summary>
    TameHen,
}
