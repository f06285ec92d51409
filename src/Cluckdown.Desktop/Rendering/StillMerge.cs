using System.Numerics;
using RaylibColor = Raylib_cs.Color;

namespace Cluckdown.Desktop.Rendering;

/// <summary>Still meshes put together as one: each moved into the world, its tint baked into its colours, which become bytes once.</summary>
internal static class StillMerge
{
    /// <summary>The meshes of <paramref name="members"/>, or their far meshes where they have them when <paramref name="far"/>, as one.</summary>
    public static MergedMesh Merge(IReadOnlyList<StillMember> members, bool far, MeshColors colors)
    {
        var (vertexCount, indexCount) = (0, 0);
        foreach (var member in members)
        {
            var mesh = Shown(member, far);
            vertexCount += mesh.Vertices.Length;
            indexCount += mesh.Indices.Length;
        }

        var merged = new MergedMesh(new Vector3[vertexCount], new Vector3[vertexCount], new RaylibColor[vertexCount], new ushort[indexCount]);
        var (vertex, index) = (0, 0);
        foreach (var member in members)
        {
            var mesh = Shown(member, far);
            MeshStream.Write(mesh, colors.Of(mesh), member.World, member.Tint, merged.Positions.AsSpan(vertex), merged.Normals.AsSpan(vertex), merged.Colors.AsSpan(vertex),
                merged.Indices.AsSpan(index), vertex);
            vertex += mesh.Vertices.Length;
            index += mesh.Indices.Length;
        }

        return merged;
    }

    private static Cluckdown.Engine.Rendering.Mesh Shown(StillMember member, bool far) => far ? member.FarMesh ?? member.Mesh : member.Mesh;
}
