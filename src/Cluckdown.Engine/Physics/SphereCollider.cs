using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cluckdown.Engine.Physics;

/// <summary>A ball around <see cref="Collider.Center"/>; an unevenly scaled object gets the ball of its largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => Set(ref _radius, Extent(value));
    }

    private protected override Vector4 ShapeSettings => new(_radius, 0f, 0f, 0f);

    private protected override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(AtLeastTiny(MathF.Abs(_radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}
