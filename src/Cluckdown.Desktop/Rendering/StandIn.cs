using System.Numerics;
using EngineColor = Cluckdown.Engine.Rendering.Color;
using EngineMesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// The coarse shape drawn instead of a detailed mesh once it is only a few pixels across: a box a little inside the mesh's
/// own bounds, in the mesh's average colour. A far chicken's head of two hundred triangles is a dot of four pixels, and on
/// software GL every triangle is set up on the main thread whether it covers a pixel or not.
/// </summary>
internal static class StandIn
{
    /// <summary>Below this many pixels of bounding radius on the picture, the stand-in is drawn: about four pixels across.</summary>
    public const float PixelRadius = 2f;

    /// <summary>A mesh with no more triangles than a few boxes gains nothing from a stand-in.</summary>
    public const int FewestTriangles = 48;

    /// <summary>
    /// Each half-size of the box against the mesh's bounds: a round shape covers about three quarters of the square round it,
    /// and a box as big as the bounds would look fatter than the thing it stands for.
    /// </summary>
    public const float Shrink = 0.85f;

    /// <summary>The stand-in for <paramref name="mesh"/>, or null when the mesh is already as coarse as a stand-in would be.</summary>
    public static EngineMesh? Build(EngineMesh mesh)
    {
        if (mesh.TriangleCount <= FewestTriangles)
            return null;
        var min = mesh.Vertices[0];
        var max = min;
        foreach (var v in mesh.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        return Box(mesh.Name + ".StandIn", (min + max) * 0.5f, (max - min) * (0.5f * Shrink), AverageColor(mesh));
    }

    /// <summary>The colour the eye sees of the whole mesh from far off: its triangles' colours weighted by their areas.</summary>
    public static EngineColor AverageColor(EngineMesh mesh)
    {
        var sum = Vector4.Zero;
        var total = 0f;
        var (vertices, colors, indices) = (mesh.Vertices, mesh.Colors, mesh.Indices);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var area = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]).Length();
            sum += area * (Channels(colors[a]) + Channels(colors[b]) + Channels(colors[c])) / 3f;
            total += area;
        }

        if (total <= 0f)
            return colors.Length > 0 ? colors[0] : EngineColor.White;
        var average = sum / total;
        return new EngineColor(average.X, average.Y, average.Z, average.W);
    }

    private static Vector4 Channels(EngineColor color) => new(color.R, color.G, color.B, color.A);

    /// <summary>A box of 24 vertices, flat faces wound front side out.</summary>
    private static EngineMesh Box(string name, Vector3 center, Vector3 half, EngineColor color)
    {
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        var vertices = new Vector3[24];
        var faceNormals = new Vector3[24];
        var indices = new ushort[36];
        for (var face = 0; face < 6; face++)
        {
            var normal = normals[face];
            // first x second is the normal, so corners taken in this order go round the face front side out.
            var first = new Vector3(normal.Y, normal.Z, normal.X);
            var second = Vector3.Cross(normal, first);
            Vector3 Corner(float s, float t) => center + (normal + first * s + second * t) * half;
            var at = face * 4;
            vertices[at] = Corner(-1f, -1f);
            vertices[at + 1] = Corner(1f, -1f);
            vertices[at + 2] = Corner(1f, 1f);
            vertices[at + 3] = Corner(-1f, 1f);
            faceNormals.AsSpan(at, 4).Fill(normal);
            ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
            for (var k = 0; k < 6; k++)
                indices[face * 6 + k] = (ushort)(at + corners[k]);
        }

        return new EngineMesh(name, vertices, faceNormals, Enumerable.Repeat(color, 24).ToArray(), indices);
    }
}
