namespace Cluckdown.Engine.Rendering;

/// <summary>What a particle looks like, always turned to face the eye.</summary>
public enum ParticleShape
{
    /// <summary>A round blob, solid in the middle and fading to nothing at its edge.</summary>
    Soft,

    /// <summary>A hard-edged diamond twice as long as it is wide: a feather, a chip, a leaf.</summary>
    Flake,
}
