using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Engine.Physics;

/// <summary>
/// A fixed surface of triangles, such as the terrain: always static, even below a rigid body. Rays hit a triangle
/// only from the side its normal faces (by the right-hand rule on the order of its corners), as the renderer draws it.
/// Its triangles are the mesh's, in the object's own space; <see cref="Collider.Center"/> does not apply.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;

    public Mesh? Mesh
    {
        get => _mesh;
        set => Set(ref _mesh, value);
    }

    internal override bool JoinsRigidbody => false;

    private protected override object? ShapeSource => _mesh;

    internal override void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale, Vector3 position, Quaternion rotation)
    {
        if (_mesh is not { TriangleCount: > 0 } mesh)
            return;
        var vertices = new JVector[mesh.Vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = position + Vector3.Transform(mesh.Vertices[i] * scale, rotation);
        // Slivers with no area cannot be collided with; dropping them keeps a generated grid from failing to load.
        var triangles = new TriangleMesh(vertices, mesh.Indices, ignoreDegenerated: true);
        shapes.AddRange(TriangleShape.CreateAllShapes(triangles));
    }
}
