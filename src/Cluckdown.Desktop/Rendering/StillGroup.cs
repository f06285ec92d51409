using System.Numerics;
using Raylib_cs;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// The still renderers of one square of the ground that go coarse and are left out alike, drawn as one mesh on the GPU (and
/// one more for far off, when any of them has a far mesh), built again only when one of them changes.
/// </summary>
internal sealed class StillGroup(StillKey key, Func<MergedMesh, RaylibMesh> upload) : IDisposable
{
    private RaylibMesh _near;
    private RaylibMesh? _far;

    public StillKey Key { get; } = key;

    public List<StillMember> Members { get; } = [];

    public int VertexCount { get; set; }

    /// <summary>Members came or went or changed since the meshes were built.</summary>
    public bool Dirty { get; set; } = true;

    public Vector3 Center { get; private set; }

    public Vector3 HalfSize { get; private set; }

    public float Radius { get; private set; }

    public RaylibMesh Near => _near;

    /// <summary>The far meshes put together, or the near ones where a member has none; null when none of them has one.</summary>
    public RaylibMesh? Far => _far;

    public void Rebuild(MeshColors colors)
    {
        Release();
        Dirty = false;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var member in Members)
        {
            min = Vector3.Min(min, member.Center - member.HalfSize);
            max = Vector3.Max(max, member.Center + member.HalfSize);
        }

        Center = (min + max) * 0.5f;
        HalfSize = (max - min) * 0.5f;
        Radius = HalfSize.Length();
        _near = upload(StillMerge.Merge(Members, far: false, colors));
        if (Members.Exists(m => m.FarMesh is not null))
            _far = upload(StillMerge.Merge(Members, far: true, colors));
    }

    public void Dispose() => Release();

    private void Release()
    {
        Unload(_near);
        if (_far is { } far)
            Unload(far);
        _near = default;
        _far = null;
    }

    // Only what reached the GPU has a vertex array to let go of.
    private static void Unload(RaylibMesh mesh)
    {
        if (mesh.VaoId != 0)
            Raylib.UnloadMesh(mesh);
    }
}
