using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Rendering;

/// <summary>A perspective view from its object's transform, looking along its forward axis.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    /// <summary>The farthest distance drawn, in metres; quality levels may shorten it.</summary>
    public float FarClip { get; set; } = 400f;

    public Color ClearColor { get; set; } = new(0.53f, 0.74f, 0.92f);

    /// <summary>
    /// A mask of layers (bit n for layer n) whose meshes and particles are drawn after the rest of the scene, over it,
    /// as things held before the eye: the depth is cleared first, so a wall the eye stands against never cuts them,
    /// and they are seen through <see cref="ViewModelFieldOfView"/>, so a zoomed view leaves them as they are.
    /// They cast no shadow. 0, the default, draws every layer with the scene.
    /// </summary>
    public int ViewModelLayers { get; set; }

    /// <summary>Vertical field of view in degrees of the layers in <see cref="ViewModelLayers"/>.</summary>
    public float ViewModelFieldOfView { get; set; } = 60f;

    /// <summary>Whether a layer is drawn in the pass of things held before the eye.</summary>
    public bool IsViewModelLayer(int layer) => (ViewModelLayers & (1 << (layer & 31))) != 0;
}
