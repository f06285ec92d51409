using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, lit by the scene's light, its vertex colours times <see cref="Tint"/>.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// Whether its object stays where the scene put it, as buildings, trees and the ground do: a renderer may then draw it from
    /// one buffer shared with the still things around it, put on the GPU once. Moving, hiding or destroying it still shows, at
    /// the cost of building that buffer again, so a thing that moves often should not be marked still.
    /// </summary>
    public bool Still { get; set; }

    /// <summary>Whether it throws a soft shadow onto the ground at quality levels that draw shadows.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>
    /// Metres: how tall the small pieces it is made of stand (a tuft of grass, a stalk of wheat), or 0 for a mesh drawn at any
    /// distance. A mesh of small pieces is left out once the nearest of it would show them fewer pixels tall than the quality
    /// level's <see cref="QualityLevel.DetailPixels"/>.
    /// </summary>
    public float DetailHeight { get; set; }

    /// <summary>A cheaper version of <see cref="Mesh"/> drawn instead once the nearest of it lies beyond <see cref="FarDistance"/>; null to always draw <see cref="Mesh"/>.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>
    /// Metres from the camera to the nearest of the mesh's bounds beyond which <see cref="FarMesh"/> is drawn, in a picture of
    /// <see cref="FarView.ReferenceRows"/> rows with a vertical field of view of <see cref="FarView.ReferenceFieldOfView"/> degrees at a
    /// quality level whose <see cref="QualityLevel.FarScale"/> is 1. A picture that shows things bigger (more rows, a narrower
    /// field, an aimed scope) keeps the full mesh farther out, in proportion, so the switch comes where it shows as little.
    /// </summary>
    public float FarDistance { get; set; }
}
