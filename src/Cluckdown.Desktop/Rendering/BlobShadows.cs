using System.Numerics;
using Raylib_cs;
using EngineColor = Cluckdown.Engine.Rendering.Color;
using EngineMesh = Cluckdown.Engine.Rendering.Mesh;
using RaylibColor = Raylib_cs.Color;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// Soft dark discs laid on the ground under shadow casters: collected while the scene is drawn, then blended over it
/// in one pass without writing depth, so overlapping discs do not fight.
/// </summary>
internal sealed class BlobShadows
{
    /// <summary>Metres beyond which no disc is drawn: past it they are a few pixels wide and lost in the haze.</summary>
    public const float Reach = 70f;

    // Above the paths laid over the ground, which float a few centimetres up.
    private const float Lift = 0.06f;
    private const float Darkness = 0.5f;
    private const float RadiusShare = 0.8f;

    private readonly List<Caster> _casters = [];
    private readonly EngineMesh _disc = BuildDisc();
    private readonly RaylibColor[] _discColors;

    public BlobShadows() => _discColors = new MeshColors().Of(_disc);

    public void Clear() => _casters.Clear();

    /// <summary>The disc a shadow is drawn with, uploaded, for drawing it on its own.</summary>
    public RaylibMesh DiscOnGpu(GpuMeshCache meshes) => meshes.TryGet(_disc, out var gpu) ? gpu : default;

    /// <summary>Remembers a caster by its world bounding sphere.</summary>
    public void Add(Vector3 center, float radius) => _casters.Add(new Caster(center, radius));

    public void Draw(MeshStream stream, Material material, Func<float, float, float>? groundHeight)
    {
        if (_casters.Count == 0)
            return;
        // Whatever is still batched was meant to write depth, so it goes out before depth writes stop.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var caster in _casters)
        {
            var (x, z) = (caster.Center.X, caster.Center.Z);
            var ground = groundHeight?.Invoke(x, z) ?? 0f;
            var radius = caster.Radius * RadiusShare;
            // A caster lifted off the ground throws a fainter disc, gone by about two of its own sizes up.
            var lifted = MathF.Max(0f, caster.Center.Y - caster.Radius - ground);
            var strength = Darkness / (1f + lifted / MathF.Max(caster.Radius, 0.1f));
            var tilt = Tilt(groundHeight, x, z, radius);
            var world = Matrix4x4.CreateScale(radius, 1f, radius) * Matrix4x4.CreateFromQuaternion(tilt) *
                        Matrix4x4.CreateTranslation(x, ground + Lift, z);
            stream.Append(_disc, _discColors, world, new EngineColor(1f, 1f, 1f, strength), material);
        }

        stream.Flush(material);
        Rlgl.EnableDepthMask();
    }

    /// <summary>Turns the disc to lie along the slope under it, measured across its own width.</summary>
    private static Quaternion Tilt(Func<float, float, float>? groundHeight, float x, float z, float radius)
    {
        if (groundHeight is null)
            return Quaternion.Identity;
        var span = MathF.Max(radius, 0.25f);
        var dx = groundHeight(x + span, z) - groundHeight(x - span, z);
        var dz = groundHeight(x, z + span) - groundHeight(x, z - span);
        var normal = Vector3.Normalize(new Vector3(-dx, 2f * span, -dz));
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        var length = axis.Length();
        return length < 1e-5f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / length, MathF.Asin(Math.Min(length, 1f)));
    }

    /// <summary>A unit disc facing up: black, opaque at the centre and fading to nothing at the rim.</summary>
    private static EngineMesh BuildDisc()
    {
        const int segments = 18;
        var vertices = new Vector3[1 + 2 * segments];
        var colors = new EngineColor[vertices.Length];
        var normals = new Vector3[vertices.Length];
        Array.Fill(normals, Vector3.UnitY);
        colors[0] = new EngineColor(0f, 0f, 0f, 1f);
        for (var k = 0; k < segments; k++)
        {
            var angle = MathF.Tau * k / segments;
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            vertices[1 + k] = direction * 0.55f;
            colors[1 + k] = new EngineColor(0f, 0f, 0f, 0.8f);
            vertices[1 + segments + k] = direction;
            colors[1 + segments + k] = new EngineColor(0f, 0f, 0f, 0f);
        }

        var indices = new List<ushort>();
        for (var k = 0; k < segments; k++)
        {
            ushort inner = (ushort)(1 + k), innerNext = (ushort)(1 + (k + 1) % segments);
            ushort outer = (ushort)(1 + segments + k), outerNext = (ushort)(1 + segments + (k + 1) % segments);
            indices.AddRange([0, innerNext, inner, inner, innerNext, outerNext, inner, outerNext, outer]);
        }

        return new EngineMesh("BlobShadow", vertices, normals, colors, [.. indices]);
    }

    private readonly record struct Caster(Vector3 Center, float Radius);
}
