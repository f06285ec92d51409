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
}
