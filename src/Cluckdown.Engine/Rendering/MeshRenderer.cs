using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, lit by the scene's light, its vertex colours times <see cref="Tint"/>.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether it throws a soft shadow onto the ground at quality levels that draw shadows.</summary>
    public bool CastsShadow { get; set; } = true;
}
