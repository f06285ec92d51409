using System.Numerics;
using Raylib_cs;
using EngineColor = Cluckdown.Engine.Rendering.Color;
using EngineMesh = Cluckdown.Engine.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// The still renderers of one square of the ground that go coarse and are left out alike, drawn as one mesh on the GPU (and
/// one more for far off, when any of them has a far mesh), built again only when one of them changes, and handed on to the
/// next scene when it holds the very same.
/// </summary>
internal sealed class StillGroup(StillKey key, Func<MergedMesh, RaylibMesh> upload) : IDisposable
{
    private readonly List<(EngineMesh Mesh, EngineMesh? Far, EngineColor Tint, Matrix4x4 World)> _built = [];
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

    /// <summary>The far copy's share of the pixels (see <see cref="FarBlend"/>); null until the area is first drawn.</summary>
    public float? FarShare { get; set; }

    /// <summary>Whether the far copy is wanted now, which <see cref="FarShare"/> fades toward.</summary>
    public bool WantsFar { get; set; }

    /// <summary>The far meshes put together, or the near ones where a member has none; null when none of them has one.</summary>
    public RaylibMesh? Far => _far;

    public void Rebuild(MeshColors colors)
    {
        Release();
        Bound();
        _near = upload(StillMerge.Merge(Members, far: false, colors));
        if (Members.Exists(m => m.FarMesh is not null))
            _far = upload(StillMerge.Merge(Members, far: true, colors));
        Remember();
    }

    /// <summary>Whether <paramref name="earlier"/> was built from the very meshes, tints and places this one holds now.</summary>
    public bool HoldsWhat(StillGroup earlier)
    {
        if (earlier._built.Count != Members.Count || earlier.Key != Key)
            return false;
        for (var i = 0; i < Members.Count; i++)
        {
            var (member, built) = (Members[i], earlier._built[i]);
            if (!ReferenceEquals(member.Mesh, built.Mesh) || !ReferenceEquals(member.FarMesh, built.Far) || member.Tint != built.Tint || member.World != built.World)
                return false;
        }

        return true;
    }

    /// <summary>Takes the GPU buffers of <paramref name="earlier"/>, which holds what this one does (<see cref="HoldsWhat"/>); it keeps none.</summary>
    public void TakeOver(StillGroup earlier)
    {
        Release();
        Bound();
        (_near, _far) = (earlier._near, earlier._far);
        (earlier._near, earlier._far) = (default, null);
        Remember();
    }

    private void Remember()
    {
        Dirty = false;
        _built.Clear();
        foreach (var member in Members)
            _built.Add((member.Mesh, member.FarMesh, member.Tint, member.World));
    }

    private void Bound()
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var member in Members)
        {
            min = Vector3.Min(min, member.Center - member.HalfSize);
            max = Vector3.Max(max, member.Center + member.HalfSize);
        }

        Center = (min + max) * 0.5f;
        HalfSize = (max - min) * 0.5f;
        Radius = HalfSize.Length();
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
