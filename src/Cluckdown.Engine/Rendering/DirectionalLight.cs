using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Rendering;

/// <summary>Sunlight shining along its object's forward axis.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = new(1f, 0.97f, 0.9f);

    /// <summary>The share of light that reaches surfaces facing away from the sun.</summary>
    public float Ambient { get; set; } = 0.35f;
}
