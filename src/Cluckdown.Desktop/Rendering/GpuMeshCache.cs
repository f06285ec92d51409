using System.Numerics;
using Raylib_cs;
using EngineMesh = Cluckdown.Engine.Rendering.Mesh;
using RaylibColor = Raylib_cs.Color;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// The GPU copies of meshes, uploaded the first time each mesh instance is drawn. A mesh's arrays are read only then:
/// a changed shape needs a new mesh instance. Copies of meshes that no live object has shown for a while are freed.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    /// <summary>Frames a mesh may go unreferenced before its copy is freed; long enough that nothing reloads every few frames.</summary>
    private const long IdleFrames = 600;

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public int Count => _entries.Count;

    public void BeginFrame() => _frame++;

    /// <summary>Marks a mesh as still in use by some object, drawn this frame or not.</summary>
    public void Touch(EngineMesh mesh)
    {
        if (_entries.TryGetValue(mesh, out var entry))
            entry.LastUsed = _frame;
    }

    /// <summary>The GPU copy of <paramref name="mesh"/>, uploading it now if it has none; false for an empty mesh.</summary>
    public bool TryGet(EngineMesh mesh, out RaylibMesh uploaded)
    {
        if (_entries.TryGetValue(mesh, out var entry))
        {
            entry.LastUsed = _frame;
            uploaded = entry.Mesh;
            return true;
        }

        if (mesh.Vertices.Length == 0 || mesh.Indices.Length == 0)
        {
            uploaded = default;
            return false;
        }

        uploaded = Upload(mesh);
        _entries.Add(mesh, new Entry(uploaded) { LastUsed = _frame });
        return true;
    }

    /// <summary>Frees the copies of meshes not touched within the last <see cref="IdleFrames"/> frames; cheap enough to call every frame.</summary>
    public void FreeIdle()
    {
        if (_frame % IdleFrames != 0)
            return;
        foreach (var (mesh, entry) in _entries)
        {
            if (_frame - entry.LastUsed < IdleFrames)
                continue;
            Raylib.UnloadMesh(entry.Mesh);
            _entries.Remove(mesh);
        }
    }

    public static RaylibMesh Upload(EngineMesh mesh)
    {
        var gpu = new RaylibMesh(mesh.Vertices.Length, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocIndices();
        mesh.Vertices.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        mesh.Indices.CopyTo(gpu.IndicesAs<ushort>());
        var colors = gpu.ColorsAs<RaylibColor>();
        for (var i = 0; i < mesh.Colors.Length; i++)
            colors[i] = mesh.Colors[i].ToRaylib();
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Raylib.UnloadMesh(entry.Mesh);
        _entries.Clear();
    }

    private sealed class Entry(RaylibMesh mesh)
    {
        public RaylibMesh Mesh { get; } = mesh;

        public long LastUsed { get; set; }
    }
}
