using System.Numerics;
using Raylib_cs;
using EngineColor = Cluckdown.Engine.Rendering.Color;
using EngineMesh = Cluckdown.Engine.Rendering.Mesh;
using RaylibColor = Raylib_cs.Color;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// Many small meshes drawn as one: each is moved into world space on the CPU, its tint baked into its colours, and the lot
/// goes to the GPU in one buffer and one draw. On software GL a draw costs as much as a few hundred triangles (the program,
/// the matrices and the vertex state are set up again for each), so a flock of chickens of nine parts each is far cheaper
/// this way. What is appended is drawn at the next <see cref="Flush"/>, or sooner when the buffer fills.
/// </summary>
internal sealed class MeshStream : IDisposable
{
    /// <summary>Meshes with more vertices than this are drawn on their own: moving them on the CPU would cost more than the draw saves.</summary>
    public const int LargestMesh = 256;

    private const int Capacity = 16384;
    private const int IndexCapacity = 3 * Capacity;

    private RaylibMesh _gpu;
    private int _vertexCount;
    private int _indexCount;

    public MeshStream()
    {
        _gpu = new RaylibMesh(Capacity, Capacity);
        _gpu.AllocVertices();
        _gpu.AllocNormals();
        _gpu.AllocColors();
        _gpu.AllocIndices();
        Raylib.UploadMesh(ref _gpu, true);
    }

    /// <summary>Triangles drawn by <see cref="Flush"/> since this was last set to 0.</summary>
    public int TrianglesDrawn { get; set; }

    /// <summary>Whether <paramref name="mesh"/> may go into a stream: small, and with no see-through vertex, since the stream changes the order meshes are drawn in.</summary>
    public static bool Suits(EngineMesh mesh, EngineColor tint) =>
        mesh.Vertices.Length <= LargestMesh && mesh.Indices.Length is > 0 and <= IndexCapacity && Opacity.IsOpaque(mesh, tint);

    /// <summary>
    /// Adds <paramref name="mesh"/> placed by <paramref name="world"/>, its colours (<paramref name="colors"/>, as bytes) times
    /// <paramref name="tint"/>, drawing what is held first when it would not fit.
    /// </summary>
    public void Append(EngineMesh mesh, ReadOnlySpan<RaylibColor> colors, in Matrix4x4 world, EngineColor tint, Material material)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        if (_vertexCount + vertices.Length > Capacity || _indexCount + indices.Length > IndexCapacity)
            Flush(material);
        Write(mesh, colors, world, tint, _gpu.VerticesAs<Vector3>()[_vertexCount..], _gpu.NormalsAs<Vector3>()[_vertexCount..],
            _gpu.ColorsAs<RaylibColor>()[_vertexCount..], _gpu.IndicesAs<ushort>()[_indexCount..], _vertexCount);
        _vertexCount += vertices.Length;
        _indexCount += indices.Length;
    }

    /// <summary>Draws what is held, with <paramref name="material"/> (its tint set to white), and empties the stream.</summary>
    public unsafe void Flush(Material material)
    {
        if (_indexCount == 0)
            return;
        var vbo = _gpu.VboId;
        Rlgl.UpdateVertexBuffer(vbo[RaylibMesh.VboIdIndexVertices], _gpu.Vertices, _vertexCount * sizeof(Vector3), 0);
        Rlgl.UpdateVertexBuffer(vbo[RaylibMesh.VboIdIndexNormals], _gpu.Normals, _vertexCount * sizeof(Vector3), 0);
        Rlgl.UpdateVertexBuffer(vbo[RaylibMesh.VboIdIndexColors], _gpu.Colors, _vertexCount * sizeof(RaylibColor), 0);
        Rlgl.UpdateVertexBufferElements(vbo[RaylibMesh.VboIdIndexIndices], _gpu.Indices, _indexCount * sizeof(ushort), 0);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.White;
        var held = _gpu;
        held.VertexCount = _vertexCount;
        held.TriangleCount = _indexCount / 3;
        Raylib.DrawMesh(held, material, Matrix4x4.Identity);
        TrianglesDrawn += held.TriangleCount;
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void Dispose() => Raylib.UnloadMesh(_gpu);

    /// <summary>
    /// Writes <paramref name="mesh"/> placed in the world, with its colours as bytes (<paramref name="meshColors"/>) times
    /// <paramref name="tint"/>, into the spans, which hold at least its vertices and indices; its indices are moved up by
    /// <paramref name="firstVertex"/>, where its vertices start in the whole buffer.
    /// </summary>
    public static void Write(EngineMesh mesh, ReadOnlySpan<RaylibColor> meshColors, in Matrix4x4 world, EngineColor tint, Span<Vector3> positions,
        Span<Vector3> normals, Span<RaylibColor> colors, Span<ushort> indices, int firstVertex)
    {
        var (vertices, meshNormals, meshIndices) = (mesh.Vertices, mesh.Normals, mesh.Indices);
        // Normals go through the inverse transpose, so a stretched part keeps them square to its surface; the shader normalises them.
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        for (var i = 0; i < vertices.Length; i++)
        {
            positions[i] = Vector3.Transform(vertices[i], world);
            normals[i] = Vector3.TransformNormal(meshNormals[i], normalMatrix);
        }

        MeshColors.Tinted(meshColors, tint, colors);
        for (var i = 0; i < meshIndices.Length; i++)
            indices[i] = (ushort)(firstVertex + meshIndices[i]);
    }
}
