using System.Numerics;

namespace Cluckdown.Engine.Rendering;

/// <summary>One live particle, as its emitter last moved it.</summary>
public struct Particle
{
    /// <summary>World position, or the emitter's own space when it is <see cref="ParticleEmitter.LocalSpace"/>.</summary>
    public Vector3 Position;

    public Vector3 Velocity;

    /// <summary>Seconds lived.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>Its turn on the screen, in degrees.</summary>
    public float Rotation;

    /// <summary>Degrees a second.</summary>
    public float Spin;

    /// <summary>Its colour now, from the style's start colour to its end colour by age.</summary>
    public Color Color;

    /// <summary>Its width in metres now.</summary>
    public float Size;

    /// <summary>The frame it was born in: it starts to age in the frame after, so even the shortest flash is drawn once.</summary>
    internal long BornFrame;
}
