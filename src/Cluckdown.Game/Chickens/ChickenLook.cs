namespace Cluckdown.Game.Chickens;

/// <summary>What a mission's chicken looks like: the two hens of the farm's flock, its rooster, and the farmer's tame hens.</summary>
public enum ChickenLook
{
    WhiteHen,
    BrownHen,
    Rooster,

    /// <summary>A black bantam with a bright blue collar and a gold bell at the throat: a pet, not a target, at a glance.</summary>
    TameHen,
}
