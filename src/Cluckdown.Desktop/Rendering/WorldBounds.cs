using System.Numerics;

namespace Cluckdown.Desktop.Rendering;

/// <summary>A mesh's own bounds carried into the world by the matrix that places it.</summary>
internal static class WorldBounds
{
    /// <summary>Half the size, along the world's axes, of the box that holds a mesh's own box once <paramref name="world"/> has turned it.</summary>
    public static Vector3 HalfSize(Vector3 half, in Matrix4x4 world) => new(
        MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
        MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
        MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z);

    public static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));
}
