using System.Numerics;
using Cluckdown.Engine.Rendering;
using EngineColor = Cluckdown.Engine.Rendering.Color;
using EngineMesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Desktop.Rendering;

/// <summary>One still renderer as its area's buffer holds it: what it drew and where, when the buffer was last built.</summary>
internal sealed class StillMember(MeshRenderer renderer)
{
    public MeshRenderer Renderer { get; } = renderer;

    public EngineMesh Mesh { get; private set; } = null!;

    public EngineMesh? FarMesh { get; private set; }

    public EngineColor Tint { get; private set; }

    public Matrix4x4 World { get; private set; }

    /// <summary>The box round it in the world: its centre and half its size along each axis.</summary>
    public Vector3 Center { get; private set; }

    public Vector3 HalfSize { get; private set; }

    /// <summary>The sphere round it in the world, about <see cref="Center"/>.</summary>
    public float Radius { get; private set; }

    public StillGroup? Group { get; set; }

    /// <summary>The last frame its renderer was found drawable.</summary>
    public long Seen { get; set; }

    /// <summary>Whether the renderer still draws what the buffer holds of it, where it holds it.</summary>
    public bool Matches(in Matrix4x4 world) =>
        World == world && ReferenceEquals(Renderer.Mesh, Mesh) && ReferenceEquals(Renderer.FarMesh, FarMesh) && Renderer.Tint == Tint;

    /// <summary>Takes what the renderer draws now, placed by <paramref name="world"/>.</summary>
    public void Take(in Matrix4x4 world)
    {
        Mesh = Renderer.Mesh!;
        FarMesh = Renderer.FarMesh;
        Tint = Renderer.Tint;
        World = world;
        Center = Vector3.Transform(Mesh.BoundsCenter, world);
        HalfSize = WorldBounds.HalfSize(Mesh.BoundsHalfSize, world);
        Radius = Mesh.BoundsRadius * WorldBounds.LargestScale(world);
    }
}
