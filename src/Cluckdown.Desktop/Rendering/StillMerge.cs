namespace Cluckdown.Desktop.Rendering;

/// <summary>Still meshes put together as one: each moved into the world, its tint baked into its colours, which become bytes once.</summary>
internal static class StillMerge
{
    /// <summary>The meshes of <paramref name="members"/>, or their far meshes where they have them when <paramref name="far"/>, as one, written into <paramref name="merged"/>.</summary>
    public static MergedMesh Merge(IReadOnlyList<StillMember> members, bool far, MeshColors colors, MergedMesh merged)
    {
        var (vertexCount, indexCount) = (0, 0);
        foreach (var member in members)
        {
            var mesh = Shown(member, far);
            vertexCount += mesh.Vertices.Length;
            indexCount += mesh.Indices.Length;
        }

        merged.Resize(vertexCount, indexCount);
        var (vertex, index) = (0, 0);
        foreach (var member in members)
        {
            var mesh = Shown(member, far);
            MeshStream.Write(mesh, colors.Of(mesh), member.World, member.Tint, merged.Positions[vertex..], merged.Normals[vertex..], merged.Colors[vertex..],
                merged.Indices[index..], vertex);
            vertex += mesh.Vertices.Length;
            index += mesh.Indices.Length;
        }

        return merged;
    }

    private static Cluckdown.Engine.Rendering.Mesh Shown(StillMember member, bool far) => far ? member.FarMesh ?? member.Mesh : member.Mesh;
}
