using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cluckdown.Engine.Physics;

/// <summary>A box around <see cref="Collider.Center"/>, aligned with the object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in metres (before the object's scale).</summary>
    public Vector3 Size
    {
        get => _size;
        set => Set(ref _size, Extent(value));
    }

    private protected override Vector4 ShapeSettings => new(_size, 0f);

    private protected override RigidBodyShape CreateShape(Vector3 scale)
    {
        var size = Vector3.Abs(_size) * scale;
        return new BoxShape(AtLeastTiny(size.X), AtLeastTiny(size.Y), AtLeastTiny(size.Z));
    }
}
