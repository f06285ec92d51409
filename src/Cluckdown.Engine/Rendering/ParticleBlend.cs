namespace Cluckdown.Engine.Rendering;

/// <summary>How a particle's colour meets what is behind it.</summary>
public enum ParticleBlend
{
    /// <summary>Covers what is behind it by its alpha: smoke, dust, feathers.</summary>
    Alpha,

    /// <summary>Adds its light to what is behind it, so it glows: fire, flashes.</summary>
    Additive,
}
