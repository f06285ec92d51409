using System.Numerics;
using RaylibColor = Raylib_cs.Color;

namespace Cluckdown.Desktop.Rendering;

/// <summary>Vertices ready for the GPU: world positions, normals, byte colours and 16-bit indices.</summary>
internal sealed record MergedMesh(Vector3[] Positions, Vector3[] Normals, RaylibColor[] Colors, ushort[] Indices)
{
    public int TriangleCount => Indices.Length / 3;
}
