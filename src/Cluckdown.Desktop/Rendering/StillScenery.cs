using System.Numerics;
using Cluckdown.Engine.Rendering;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// The still renderers of the scene (<see cref="MeshRenderer.Still"/>) in buffers by area: each buffer goes to the GPU once a
/// scene and is drawn with one call, where each renderer on its own cost a call and a copy of its vertices every frame. The
/// areas are small enough that culling them to the view still leaves out most of what lies behind the eye. Each frame the
/// renderers are looked over (<see cref="Note"/>): one that moved, changed or went away has its area's buffer built again.
/// </summary>
internal sealed class StillScenery : IDisposable
{
    /// <summary>Metres along a side of the square a buffer holds.</summary>
    public const float AreaSize = 16f;

    /// <summary>Small detail (grass, crops) is left out by areas of this size, so what is left out stays as near as it was.</summary>
    public const float DetailAreaSize = 12f;

    /// <summary>Vertices one buffer may hold: its indices are 16 bits.</summary>
    private const int MostVertices = ushort.MaxValue + 1;

    private readonly Dictionary<MeshRenderer, StillMember> _members = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<StillKey, StillGroup> _groups = [];

    // The last scene's buffers, until the new scene's first frame: an area the new scene holds just as it was keeps its buffer.
    private readonly Dictionary<StillKey, StillGroup> _earlier = [];
    private readonly List<StillMember> _gone = [];
    private readonly MeshColors _colors;
    private readonly Func<MergedMesh, RaylibMesh> _upload;
    private int _scene = -1;
    private long _frame;

    /// <param name="colors">Where each mesh's byte colours are kept.</param>
    /// <param name="upload">Puts a buffer on the GPU; the renderer's is <see cref="GpuUpload.Mesh(MergedMesh)"/>.</param>
    public StillScenery(MeshColors colors, Func<MergedMesh, RaylibMesh> upload)
    {
        _colors = colors;
        _upload = upload;
    }

    public IReadOnlyCollection<StillGroup> Groups => _groups.Values;

    /// <summary>
    /// Starts a frame of <paramref name="scene"/> (the engine's load count). A new scene starts with no buffers of its own; at
    /// the end of its first frame, each area it holds exactly as the scene before did takes that scene's buffer, and the rest go.
    /// </summary>
    public void BeginFrame(int scene)
    {
        _frame++;
        if (scene == _scene)
            return;
        _scene = scene;
        Forget(_earlier);
        foreach (var (key, group) in _groups)
            _earlier.Add(key, group);
        _groups.Clear();
        _members.Clear();
    }

    /// <summary>A still renderer that can be drawn this frame, placed by <paramref name="world"/>.</summary>
    public void Note(MeshRenderer renderer, in Matrix4x4 world)
    {
        if (_members.TryGetValue(renderer, out var member))
        {
            member.Seen = _frame;
            if (member.Matches(world))
                return;
            Leave(member);
        }
        else
        {
            member = new StillMember(renderer) { Seen = _frame };
            _members.Add(renderer, member);
        }

        member.Take(world);
        Join(member);
    }

    /// <summary>Drops what was not noted this frame (destroyed, hidden) and builds the buffers that changed.</summary>
    public void EndNotes()
    {
        foreach (var member in _members.Values)
        {
            if (member.Seen != _frame)
                _gone.Add(member);
        }

        foreach (var member in _gone)
        {
            Leave(member);
            _members.Remove(member.Renderer);
        }

        _gone.Clear();
        List<StillKey>? empty = null;
        foreach (var (key, group) in _groups)
        {
            if (group.Members.Count == 0)
                (empty ??= []).Add(key);
            else if (group.Dirty && _earlier.TryGetValue(key, out var earlier) && group.HoldsWhat(earlier))
                group.TakeOver(earlier);
            else if (group.Dirty)
                group.Rebuild(_colors);
        }

        Forget(_earlier);

        foreach (var key in empty ?? [])
        {
            _groups[key].Dispose();
            _groups.Remove(key);
        }
    }

    public void Dispose()
    {
        Forget(_earlier);
        Forget(_groups);
        _members.Clear();
    }

    private void Join(StillMember member)
    {
        var renderer = member.Renderer;
        var size = renderer.DetailHeight > 0f ? DetailAreaSize : AreaSize;
        var (column, row) = ((int)MathF.Floor(member.Center.X / size), (int)MathF.Floor(member.Center.Z / size));
        var vertices = Math.Max(member.Mesh.Vertices.Length, member.FarMesh?.Vertices.Length ?? 0);
        for (var part = 0; ; part++)
        {
            var key = new StillKey(column, row, member.FarMesh is null ? 0f : renderer.FarDistance, renderer.DetailHeight, part);
            if (!_groups.TryGetValue(key, out var group))
                _groups.Add(key, group = new StillGroup(key, _upload));
            if (group.Members.Count > 0 && group.VertexCount + vertices > MostVertices)
                continue;
            group.Members.Add(member);
            group.VertexCount += vertices;
            group.Dirty = true;
            member.Group = group;
            return;
        }
    }

    private static void Leave(StillMember member)
    {
        if (member.Group is not { } group)
            return;
        group.Members.Remove(member);
        group.VertexCount -= Math.Max(member.Mesh.Vertices.Length, member.FarMesh?.Vertices.Length ?? 0);
        group.Dirty = true;
        member.Group = null;
    }

    private static void Forget(Dictionary<StillKey, StillGroup> groups)
    {
        foreach (var group in groups.Values)
            group.Dispose();
        groups.Clear();
    }
}
