using System.Runtime.CompilerServices;
using EngineMesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Desktop.Rendering;

/// <summary>Each mesh's <see cref="StandIn"/>, built the first time it is wanted and kept for as long as the mesh lives.</summary>
internal sealed class StandIns
{
    // A mesh too coarse for a stand-in maps to itself.
    private readonly ConditionalWeakTable<EngineMesh, EngineMesh> _built = [];

    /// <summary>What to draw for <paramref name="mesh"/> when its bounding radius spans <paramref name="pixelRadius"/> pixels.</summary>
    public EngineMesh For(EngineMesh mesh, float pixelRadius)
    {
        if (pixelRadius >= StandIn.PixelRadius)
            return mesh;
        if (!_built.TryGetValue(mesh, out var standIn))
        {
            standIn = StandIn.Build(mesh) ?? mesh;
            _built.Add(mesh, standIn);
        }

        return standIn;
    }
}
