namespace Cluckdown.Game.Chickens;

/// <summary>What a mission's chicken looks like: the two hens of the farm's flock and its rooster.</summary>
public enum ChickenLook
{
    WhiteHen,
    BrownHen,
    Rooster,
}
