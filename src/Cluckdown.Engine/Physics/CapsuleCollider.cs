using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cluckdown.Engine.Physics;

/// <summary>A capsule around <see cref="Collider.Center"/>: a cylinder with half-ball ends, lying along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set => Set(ref _radius, Extent(value));
    }

    /// <summary>End to end, caps included; a height below twice the radius makes a ball.</summary>
    public float Height
    {
        get => _height;
        set => Set(ref _height, Extent(value));
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set => Set(ref _direction, value);
    }

    private protected override Vector4 ShapeSettings => new(_radius, _height, (float)_direction, 0f);

    private protected override Quaternion AxisRotation => _direction switch
    {
        CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    private protected override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (along, across) = _direction switch
        {
            CapsuleDirection.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        return Capsule(MathF.Abs(_radius) * across, MathF.Abs(_height) * along);
    }

    /// <summary>Jitter's capsule along Y: its length counts only the straight part between the caps.</summary>
    internal static CapsuleShape Capsule(float radius, float height)
    {
        var r = AtLeastTiny(radius);
        return new CapsuleShape(r, MathF.Max(height - 2f * r, 0f));
    }
}
