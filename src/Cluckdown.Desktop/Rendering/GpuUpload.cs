/*
 * Copies vertex data into arrays that a raylib mesh owns and uploads them once; the caller must
 * unload the result.
 */
using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cluckdown.Desktop.Rendering;

/// <summary>Puts vertices on the GPU as a raylib mesh, to be drawn until it is unloaded.</summary>
internal static class GpuUpload
{
    public static RaylibMesh Mesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<RaylibColor> colors, ReadOnlySpan<ushort> indices)
    {
        // These counts size the arrays below, so indices come in threes: 7 would give 2 triangles,
        // room for 6, and the copy would throw.
        var gpu = new RaylibMesh(positions.Length, indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocIndices();
        positions.CopyTo(gpu.VerticesAs<Vector3>());
        normals.CopyTo(gpu.NormalsAs<Vector3>());
        colors.CopyTo(gpu.ColorsAs<RaylibColor>());
        indices.CopyTo(gpu.IndicesAs<ushort>());
        // False asks for static buffers; their ids are written into gpu, which is drawable only
        // after this.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    public static RaylibMesh Mesh(MergedMesh merged) => Mesh(merged.Positions, merged.Normals, merged.Colors, merged.Indices);
}
