using System.Numerics;
using RaylibColor = Raylib_cs.Color;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// Vertices ready for the GPU: world positions, normals, byte colours and 16-bit indices, written into arrays kept from one
/// merge to the next, which only ever grow. An area's buffer is often hundreds of kilobytes, and fresh arrays for each would
/// fill the large-object heap with garbage, which sets off full collections, every time a scene's areas are built.
/// </summary>
internal sealed class MergedMesh
{
    private Vector3[] _positions = [];
    private Vector3[] _normals = [];
    private RaylibColor[] _colors = [];
    private ushort[] _indices = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public int TriangleCount => IndexCount / 3;

    public Span<Vector3> Positions => _positions.AsSpan(0, VertexCount);

    public Span<Vector3> Normals => _normals.AsSpan(0, VertexCount);

    public Span<RaylibColor> Colors => _colors.AsSpan(0, VertexCount);

    public Span<ushort> Indices => _indices.AsSpan(0, IndexCount);

    /// <summary>Makes room for a mesh of this size, whose every vertex and index is then to be written.</summary>
    public void Resize(int vertexCount, int indexCount)
    {
        if (vertexCount > _positions.Length)
            (_positions, _normals, _colors) = (new Vector3[vertexCount], new Vector3[vertexCount], new RaylibColor[vertexCount]);
        if (indexCount > _indices.Length)
            _indices = new ushort[indexCount];
        (VertexCount, IndexCount) = (vertexCount, indexCount);
    }
}
