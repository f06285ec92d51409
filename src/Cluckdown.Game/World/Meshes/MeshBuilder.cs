using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Meshes;

/// <summary>
/// Collects coloured triangles into one mesh. Front faces wind so that cross(b - a, c - a) points out of them.
/// Shapes are added around the origin and then moved by <see cref="Placement"/>, which applies to every vertex added after it is set.
/// Round shapes, boxes and discs are made at the builder's <see cref="MeshDetail"/>; single faces always as given.
/// </summary>
public sealed class MeshBuilder(MeshDetail? detail = null)
{
    private readonly MeshDetail _detail = detail ?? MeshDetail.Full;
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<ushort> _indices = [];
    private Matrix4x4 _placement = Matrix4x4.Identity;
    private Matrix4x4 _normalMatrix = Matrix4x4.Identity;
    private bool _mirrored;

    public int VertexCount => _vertices.Count;

    /// <summary>Where the next shapes go: any affine matrix (System.Numerics row-vector order); a mirroring one keeps faces outward.</summary>
    public Matrix4x4 Placement
    {
        get => _placement;
        set
        {
            _placement = value;
            _normalMatrix = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
            _mirrored = value.GetDeterminant() < 0f;
        }
    }

    public static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 At(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    /// <summary>Adds one vertex (moved by <see cref="Placement"/>) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        if (_vertices.Count > ushort.MaxValue)
            throw new InvalidOperationException($"A mesh holds at most {ushort.MaxValue + 1} vertices with 16-bit indices.");
        _vertices.Add(Vector3.Transform(position, _placement));
        var n = Vector3.TransformNormal(normal, _normalMatrix);
        _normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        if (_mirrored)
        {
            _indices.Add((ushort)c);
            _indices.Add((ushort)b);
        }
        else
        {
            _indices.Add((ushort)b);
            _indices.Add((ushort)c);
        }
    }

    /// <summary>A triangle with its own three vertices, shaded flat.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var normal = FaceNormal(a, b, c);
        AddTriangle(AddVertex(a, normal, color), AddVertex(b, normal, color), AddVertex(c, normal, color));
    }

    /// <summary>A flat four-sided face; the corners go round it in front-face order.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var normal = FaceNormal(a, b, c);
        var ia = AddVertex(a, normal, color);
        var ib = AddVertex(b, normal, color);
        var ic = AddVertex(c, normal, color);
        var id = AddVertex(d, normal, color);
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    /// <summary>An axis-aligned box (before <see cref="Placement"/>) of full <paramref name="size"/>, 24 vertices.</summary>
    public void AddBox(Vector3 center, Vector3 size, Color color)
    {
        if (_detail.Leaves(MathF.Max(size.X, MathF.Max(size.Y, size.Z))))
            return;
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        AddQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color);
        AddQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color);
        AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color);
        AddQuad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color);
        AddQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color);
        AddQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color);
    }

    /// <summary>
    /// A cylinder, or a cone when <paramref name="topRadius"/> is 0, standing on <paramref name="baseCenter"/> and rising
    /// <paramref name="height"/> along +Y, with caps. Smooth sides share vertices between segments; flat sides do not.
    /// </summary>
    public void AddCylinder(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int segments, Color color, bool smooth = false)
    {
        if (_detail.Leaves(MathF.Max(height, 2f * MathF.Max(bottomRadius, topRadius))))
            return;
        segments = _detail.Of(Math.Max(3, segments), 3);
        var top = baseCenter + new Vector3(0, height, 0);
        var slope = height > 0 ? (bottomRadius - topRadius) / height : 0f;
        Vector3 Ring(int k, float radius, Vector3 at) => at + Around(k, segments) * radius;
        Vector3 SideNormal(int k) => Vector3.Normalize(Around(k, segments) + new Vector3(0, slope, 0));

        if (smooth)
        {
            var first = VertexCount;
            for (var k = 0; k <= segments; k++)
            {
                AddVertex(Ring(k, bottomRadius, baseCenter), SideNormal(k), color);
                // A cone's tip gets one vertex per segment, each with its own side's normal, as a shared tip has none.
                var tipNormal = topRadius > 0 ? SideNormal(k) : SideNormal(k) + SideNormal(k + 1);
                AddVertex(Ring(k, topRadius, top), tipNormal, color);
            }

            for (var k = 0; k < segments; k++)
            {
                int b0 = first + 2 * k, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
                AddTriangle(b0, t0, t1);
                if (topRadius > 0)
                    AddTriangle(b0, t1, b1);
                else
                    AddTriangle(b0, t0, b1);
            }
        }
        else
        {
            for (var k = 0; k < segments; k++)
            {
                if (topRadius > 0)
                    AddQuad(Ring(k, bottomRadius, baseCenter), Ring(k, topRadius, top), Ring(k + 1, topRadius, top), Ring(k + 1, bottomRadius, baseCenter), color);
                else
                    AddFlatTriangle(Ring(k, bottomRadius, baseCenter), top, Ring(k + 1, bottomRadius, baseCenter), color);
            }
        }

        if (bottomRadius > 0)
            Disc(baseCenter, bottomRadius, segments, -Vector3.UnitY, color);
        if (topRadius > 0)
            Disc(top, topRadius, segments, Vector3.UnitY, color);
    }

    /// <summary>A cone: a cylinder whose top closes to a point.</summary>
    public void AddCone(Vector3 baseCenter, float radius, float height, int segments, Color color, bool smooth = false) =>
        AddCylinder(baseCenter, radius, 0f, height, segments, color, smooth);

    /// <summary>
    /// An ellipsoid of <paramref name="rings"/> bands from pole to pole. <paramref name="lumpiness"/> (0 to about 0.4) pushes the
    /// surface in and out by smooth noise, keyed by <paramref name="lumpSeed"/>, for rocks and leafy crowns.
    /// </summary>
    public void AddEllipsoid(Vector3 center, Vector3 radii, int rings, int segments, Color color, bool smooth = true, float lumpiness = 0f, float lumpSeed = 0f)
    {
        if (_detail.Leaves(2f * MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z))))
            return;
        rings = _detail.Of(Math.Max(2, rings), 2);
        segments = _detail.Of(Math.Max(3, segments), 3);
        Vector3 Point(int ring, int k)
        {
            var polar = MathF.PI * ring / rings;
            var direction = new Vector3(0, MathF.Cos(polar), 0) + Around(k, segments) * MathF.Sin(polar);
            var scale = 1f;
            if (lumpiness > 0f)
            {
                // Poles and the seam share their points, so key the noise by direction, never by ring or segment.
                var noise = PerlinNoise.Sample(direction.X * 1.7f + direction.Y * 0.6f + lumpSeed, direction.Z * 1.7f - direction.Y * 0.9f + lumpSeed * 0.37f);
                scale += lumpiness * (noise - 0.5f) * 2f;
            }

            return direction * radii * scale;
        }

        if (smooth)
        {
            var first = VertexCount;
            for (var ring = 0; ring <= rings; ring++)
            {
                for (var k = 0; k <= segments; k++)
                {
                    var p = Point(ring, k);
                    // The outward normal of an ellipsoid at p is p divided by the squared radii.
                    AddVertex(center + p, p / (radii * radii), color);
                }
            }

            var stride = segments + 1;
            for (var ring = 0; ring < rings; ring++)
            {
                for (var k = 0; k < segments; k++)
                {
                    int a = first + ring * stride + k, b = a + 1, c = a + stride, d = c + 1;
                    if (ring > 0)
                        AddTriangle(a, b, d);
                    if (ring < rings - 1)
                        AddTriangle(a, d, c);
                }
            }

            return;
        }

        for (var ring = 0; ring < rings; ring++)
        {
            for (var k = 0; k < segments; k++)
            {
                Vector3 a = center + Point(ring, k), b = center + Point(ring, k + 1), c = center + Point(ring + 1, k), d = center + Point(ring + 1, k + 1);
                if (ring > 0)
                    AddFlatTriangle(a, b, d, color);
                if (ring < rings - 1)
                    AddFlatTriangle(a, d, c, color);
            }
        }
    }

    /// <summary>A flat round disc facing <paramref name="normal"/> (+Y or -Y).</summary>
    public void AddDisc(Vector3 center, float radius, int segments, Vector3 normal, Color color)
    {
        if (!_detail.Leaves(2f * radius))
            Disc(center, radius, _detail.Of(segments, 3), normal, color);
    }

    private void Disc(Vector3 center, float radius, int segments, Vector3 normal, Color color)
    {
        var middle = AddVertex(center, normal, color);
        var first = VertexCount;
        for (var k = 0; k < segments; k++)
            AddVertex(center + Around(k, segments) * radius, normal, color);
        for (var k = 0; k < segments; k++)
        {
            int a = first + k, b = first + (k + 1) % segments;
            if (normal.Y > 0)
                AddTriangle(middle, b, a);
            else
                AddTriangle(middle, a, b);
        }
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _colors], [.. _indices]);

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    private static Vector3 Around(int k, int segments)
    {
        var angle = MathF.Tau * (k % segments) / segments;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }
}
