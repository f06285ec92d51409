using System.Runtime.CompilerServices;
using EngineColor = Cluckdown.Engine.Rendering.Color;
using EngineMesh = Cluckdown.Engine.Rendering.Mesh;
using RaylibColor = Raylib_cs.Color;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// Each mesh's vertex colours as the GPU takes them, four bytes each, worked out the first time the mesh is drawn and kept for
/// as long as the mesh lives: rounding and clamping four channels a vertex is the same every frame.
/// </summary>
internal sealed class MeshColors
{
    private readonly ConditionalWeakTable<EngineMesh, RaylibColor[]> _converted = [];

    public RaylibColor[] Of(EngineMesh mesh)
    {
        if (_converted.TryGetValue(mesh, out var colors))
            return colors;
        colors = new RaylibColor[mesh.Colors.Length];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = mesh.Colors[i].ToRaylib();
        _converted.Add(mesh, colors);
        return colors;
    }

    /// <summary>Copies <paramref name="colors"/> times <paramref name="tint"/> into <paramref name="into"/>, byte by byte.</summary>
    public static void Tinted(ReadOnlySpan<RaylibColor> colors, EngineColor tint, Span<RaylibColor> into)
    {
        if (tint == EngineColor.White)
        {
            colors.CopyTo(into);
            return;
        }

        var t = tint.ToRaylib();
        for (var i = 0; i < colors.Length; i++)
        {
            var c = colors[i];
            into[i] = new RaylibColor(Times(c.R, t.R), Times(c.G, t.G), Times(c.B, t.B), Times(c.A, t.A));
        }
    }

    // The product of two bytes read as fractions of 255, rounded: (a * b + 127) / 255 without the division.
    private static byte Times(byte a, byte b)
    {
        var product = a * b + 128;
        return (byte)((product + (product >> 8)) >> 8);
    }
}
