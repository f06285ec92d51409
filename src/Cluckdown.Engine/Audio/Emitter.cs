using System.Numerics;

namespace Cluckdown.Engine.Audio;

/// <summary>Where a sound comes from and how it carries, read afresh every frame.</summary>
internal readonly record struct Emitter(
    Vector3 Position,
    float Volume,
    float Pitch,
    float SpatialBlend,
    float MinDistance,
    float MaxDistance);
