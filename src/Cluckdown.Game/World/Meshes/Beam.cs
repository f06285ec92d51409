using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Meshes;

/// <summary>A straight timber of rectangular section from one point to another: the one sum both its mesh and its solid come from.</summary>
public readonly record struct Beam(Vector3 From, Vector3 To, Vector2 Section)
{
    /// <summary>The beam reaches this far past each end, so joints overlap instead of showing a crack.</summary>
    private const float Overlap = 0.05f;

    public Vector3 Center => (From + To) * 0.5f;

    /// <summary>Turns +X (the beam's length) to run from <see cref="From"/> to <see cref="To"/>, its section's height staying as upright as it can.</summary>
    public Quaternion Rotation
    {
        get
        {
            var delta = To - From;
            var yaw = MathF.Atan2(-delta.Z, delta.X);
            var pitch = MathF.Asin(Math.Clamp(delta.Y / MathF.Max(delta.Length(), 1e-6f), -1f, 1f));
            // Tilt about Z first, then turn about Y: a product applies its right-hand factor first.
            return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pitch);
        }
    }

    /// <summary>Full size along the beam's own axes: length, section height, section depth.</summary>
    public Vector3 Size => new(Vector3.Distance(From, To) + 2f * Overlap, Section.X, Section.Y);

    public Solid Solid => Solid.Box(Center, Size, Rotation);

    public void AddTo(MeshBuilder b, Color color)
    {
        var placement = b.Placement;
        b.Placement = MeshBuilder.At(Center, Rotation) * placement;
        b.AddBox(Vector3.Zero, Size, color);
        b.Placement = placement;
    }
}
