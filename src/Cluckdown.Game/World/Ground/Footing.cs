namespace Cluckdown.Game.World.Ground;

/// <summary>What a foot comes down on, as far as its sound goes.</summary>
public enum Footing
{
    Grass,

    /// <summary>The farm's paths and yards.</summary>
    Gravel,

    /// <summary>Boards: the farmhouse porch.</summary>
    Wood,
}
