using Raylib_cs;
using EngineMesh = Cluckdown.Engine.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// The GPU copies of meshes, uploaded the first time each mesh instance is drawn. A mesh's arrays are read only then: a
/// changed shape needs a new mesh instance. Copies are freed by scene: after the first frame of a new scene, every copy
/// that no object of that scene holds goes, and the copies its objects hold stay for as long as the scene runs, so a scene
/// that shows what the one before showed (the farm under a menu and a mission) uploads none of it again.
/// </summary>
internal sealed class GpuMeshCache(MeshColors colors) : IDisposable
{
    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _unheld = [];
    private int _scene = -1;
    private bool _sweepDue;

    public int Count => _entries.Count;

    /// <summary>Starts a frame of <paramref name="scene"/> (the engine's load count); the first frame of a new one ends with a sweep.</summary>
    public void BeginFrame(int scene)
    {
        if (scene == _scene)
            return;
        _scene = scene;
        _sweepDue = true;
    }

    /// <summary>Marks a mesh as held by an object of the scene, drawn this frame or not.</summary>
    public void Touch(EngineMesh mesh)
    {
        if (_entries.TryGetValue(mesh, out var entry))
            entry.Scene = _scene;
    }

    /// <summary>The GPU copy of <paramref name="mesh"/>, uploading it now if it has none; false for an empty mesh.</summary>
    public bool TryGet(EngineMesh mesh, out RaylibMesh uploaded)
    {
        if (_entries.TryGetValue(mesh, out var entry))
        {
            entry.Scene = _scene;
            uploaded = entry.Mesh;
            return true;
        }

        if (mesh.Vertices.Length == 0 || mesh.Indices.Length == 0)
        {
            uploaded = default;
            return false;
        }

        uploaded = GpuUpload.Mesh(mesh.Vertices, mesh.Normals, colors.Of(mesh), mesh.Indices);
        _entries.Add(mesh, new Entry(uploaded) { Scene = _scene });
        return true;
    }

    /// <summary>Ends the frame: at the end of a new scene's first one, frees the copies that no object of the scene touched.</summary>
    public void EndFrame()
    {
        if (!_sweepDue)
            return;
        _sweepDue = false;
        foreach (var (mesh, entry) in _entries)
        {
            if (entry.Scene != _scene)
                _unheld.Add(mesh);
        }

        foreach (var mesh in _unheld)
        {
            Raylib.UnloadMesh(_entries[mesh].Mesh);
            _entries.Remove(mesh);
        }

        _unheld.Clear();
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

        public int Scene { get; set; }
    }
}
