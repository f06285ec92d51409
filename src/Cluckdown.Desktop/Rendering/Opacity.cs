using System.Runtime.CompilerServices;
using EngineColor = Cluckdown.Engine.Rendering.Color;
using EngineMesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Desktop.Rendering;

/// <summary>Whether a mesh under a tint hides what is behind it: only such meshes may be drawn in whatever order is cheapest.</summary>
internal static class Opacity
{
    // Worked out once per mesh: a mesh's colours are read once, when it is first drawn, as its upload is.
    private static readonly ConditionalWeakTable<EngineMesh, object> Known = [];

    public static bool IsOpaque(EngineMesh mesh, EngineColor tint)
    {
        if (tint.A < 1f)
            return false;
        if (Known.TryGetValue(mesh, out var known))
            return (bool)known;
        var opaque = Array.TrueForAll(mesh.Colors, c => c.A >= 1f);
        Known.Add(mesh, opaque);
        return opaque;
    }
}
