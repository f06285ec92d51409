using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Game.Tests.Support;

/// <summary>
/// What a renderer that leaves out meshes wholly outside the view would still draw: the vertices of every active mesh whose bounding
/// sphere reaches into a 16:9 view of 60 degrees up to the draw distance. That, not the scene's total, is what a frame pays for.
/// </summary>
internal static class VerticesInView
{
    public const float DrawDistance = 320f;

    public static int From(GameEngine engine, Vector3 eye, Vector3 forward)
    {
        var tanY = MathF.Tan(30f * MathF.PI / 180f);
        var tanX = tanY * 16f / 9f;
        var halfAngle = MathF.Atan(MathF.Sqrt(tanX * tanX + tanY * tanY));
        forward = Vector3.Normalize(forward);
        var total = 0;
        foreach (var renderer in engine.FindObjectsOfType<MeshRenderer>())
        {
            var world = renderer.Transform.LocalToWorldMatrix;
            var center = Vector3.Transform(renderer.Mesh!.BoundsCenter, world);
            var radius = renderer.Mesh.BoundsRadius * renderer.Transform.LocalScale.X;
            var offset = center - eye;
            var distance = offset.Length();
            var along = Vector3.Dot(offset, forward);
            var across = MathF.Sqrt(MathF.Max(0f, distance * distance - along * along));
            var shows = distance <= radius || (distance - radius < DrawDistance && across * MathF.Cos(halfAngle) - along * MathF.Sin(halfAngle) <= radius);
            if (shows)
                total += renderer.Mesh.Vertices.Length;
        }

        return total;
    }
}
