using System.Numerics;

namespace Cluckdown.Engine.Rendering;

/// <summary>
/// Triangles in plain arrays: positions, normals, per-vertex colours and 16-bit indices (so at most 65,536 vertices).
/// Built on the CPU with no window; a renderer uploads it the first time it draws it.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Color[] colors, ushort[] indices)
    {
        if (vertices.Length > ushort.MaxValue + 1)
            throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices; 16-bit indices reach 65,536.", nameof(vertices));
        if (normals.Length != vertices.Length || colors.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{name}' needs one normal and one colour per vertex.", nameof(normals));
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}' has {indices.Length} indices, not whole triangles.", nameof(indices));
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        (BoundsCenter, BoundsHalfSize, BoundsRadius) = Bounding(vertices);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Color[] Colors { get; }

    public ushort[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Centre of a sphere, and of a box, around every vertex, in the mesh's own space.</summary>
    public Vector3 BoundsCenter { get; }

    /// <summary>Half the size of the box round every vertex along each axis of the mesh's own space; the box is centred on <see cref="BoundsCenter"/>.</summary>
    public Vector3 BoundsHalfSize { get; }

    /// <summary>Radius of the sphere round every vertex, centred on <see cref="BoundsCenter"/>.</summary>
    public float BoundsRadius { get; }

    private static (Vector3 Center, Vector3 HalfSize, float Radius) Bounding(Vector3[] vertices)
    {
        if (vertices.Length == 0)
            return (Vector3.Zero, Vector3.Zero, 0f);
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        var center = (min + max) * 0.5f;
        var radius = 0f;
        foreach (var v in vertices)
            radius = MathF.Max(radius, Vector3.Distance(center, v));
        return (center, (max - min) * 0.5f, radius);
    }
}
