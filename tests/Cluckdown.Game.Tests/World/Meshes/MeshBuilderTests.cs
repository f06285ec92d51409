/*
 * Checks the geometry that MeshBuilder produces. The convex shapes are kept in one table and run
 * through two general tests, one for array consistency and one for outward winding, with Build
 * turning a table entry into a mesh. Separate tests pin down what is particular to the box, disc
 * and quad, and the limit on the number of vertices.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Meshes;

namespace Cluckdown.Game.Tests.World.Meshes;

public class MeshBuilderTests
{
    private static readonly Color Paint = new(0.5f, 0.4f, 0.3f);

    /// <summary>Closed convex shapes, each with a point inside it that every face must turn away from.</summary>
    public static TheoryData<string> ConvexShapes => [.. Shapes.Keys];

    /// <summary>
    /// Theory rows carry only the key, and the tests look up the build action and inside point
    /// here. A new entry is picked up by both general tests, but it must be convex and its point
    /// must lie strictly inside after any Placement, or the winding test gives wrong answers.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Add, Vector3 Inside)> Shapes = new()
    {
        ["box"] = (b => b.AddBox(new Vector3(1, 2, 3), new Vector3(2, 1, 0.5f), Paint), new Vector3(1, 2, 3)),
        ["turned and moved box"] = (b =>
        {
            // Placement carries the box from the origin to (5, 0, -2), so the inside point moves
            // there too.
            b.Placement = MeshBuilder.At(new Vector3(5, 0, -2), Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, -0.4f));
            b.AddBox(Vector3.Zero, Vector3.One, Paint);
        }, new Vector3(5, 0, -2)),
        ["mirrored box"] = (b =>
        {
            // A negative scale on one axis mirrors the shape and reverses the winding of its
            // triangles, so the builder has to turn them back for the faces to point outward.
            b.Placement = Matrix4x4.CreateScale(-1f, 2f, 1f);
            b.AddBox(Vector3.Zero, Vector3.One, Paint);
        }, Vector3.Zero),
        ["flat cylinder"] = (b => b.AddCylinder(Vector3.Zero, 1f, 0.6f, 2f, 7, Paint), new Vector3(0, 1, 0)),
        ["smooth cylinder"] = (b => b.AddCylinder(Vector3.Zero, 1f, 1f, 2f, 12, Paint, smooth: true), new Vector3(0, 1, 0)),
        ["flat cone"] = (b => b.AddCone(Vector3.Zero, 1f, 2f, 9, Paint), new Vector3(0, 0.5f, 0)),
        ["smooth cone"] = (b => b.AddCone(Vector3.Zero, 1f, 2f, 9, Paint, smooth: true), new Vector3(0, 0.5f, 0)),
        ["smooth ellipsoid"] = (b => b.AddEllipsoid(new Vector3(0, 3, 0), new Vector3(1, 2, 0.5f), 7, 10, Paint), new Vector3(0, 3, 0)),
        ["flat ellipsoid"] = (b => b.AddEllipsoid(Vector3.Zero, new Vector3(2, 1, 1), 5, 8, Paint, smooth: false), Vector3.Zero),
        ["cone on its side"] = (b =>
        {
            // A quarter turn about X takes +Y to +Z, so the tip lands at z = 1 and the inside
            // point lies on the z axis.
            b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f);
            b.AddCone(Vector3.Zero, 0.5f, 1f, 6, Paint, smooth: true);
        }, new Vector3(0, 0, 0.3f)),
    };

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void Shape_HasConsistentArraysAndUnitNormals(string shape)
    {
        var mesh = Build(shape);

        Assert.NotEmpty(mesh.Indices);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Colors.Length);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
        // Placement can scale and mirror, so unit length shows that normals are normalised after
        // it is applied.
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.Colors, c => Assert.Equal(Paint, c));
    }

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void Shape_EveryTriangleWindsOutwardAndAgreesWithItsVertexNormals(string shape)
    {
        var mesh = Build(shape);
        var inside = Shapes[shape].Inside;

        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            int a = mesh.Indices[3 * t], b = mesh.Indices[3 * t + 1], c = mesh.Indices[3 * t + 2];
            // The cross product of two edges points to the side from which the corners run
            // anticlockwise, and its length is twice the triangle's area.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // A triangle with almost no area has no dependable direction, so it is not judged.
            if (face.LengthSquared() < 1e-14f)
                continue;
            var centroid = (mesh.Vertices[a] + mesh.Vertices[b] + mesh.Vertices[c]) / 3f;
            // Seen from a point inside a convex shape, each face lies outward, so the face
            // direction and the line from that point to the centroid must agree.
            Assert.True(Vector3.Dot(face, centroid - inside) > 0f, $"triangle {t} of the {shape} faces inward");
            // A smooth shape's vertex normals lean away from the face's own direction, so they
            // need only lie on the same side of it.
            foreach (var v in new[] { a, b, c })
                Assert.True(Vector3.Dot(face, mesh.Normals[v]) > 0f, $"vertex {v} of the {shape} has a normal against its face");
        }
    }

    [Fact]
    public void Box_HasFourCornersPerFaceAndSpansItsSize()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(1, 2, 3), new Vector3(2, 4, 6), Paint);

        var mesh = builder.Build("box");

        // Corners are not shared between faces, because each face needs its own normal: 6 faces of
        // 4 corners make 24, and 2 triangles a face make 12.
        Assert.Equal(24, mesh.Vertices.Length);
        Assert.Equal(12, mesh.TriangleCount);
        Assert.Equal(new Vector3(0, 0, 0), mesh.Vertices.Aggregate(Vector3.Min));
        Assert.Equal(new Vector3(2, 4, 6), mesh.Vertices.Aggregate(Vector3.Max));
        Assert.Equal(6, mesh.Normals.Distinct().Count());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Disc_FacesTheWayItIsTold(float up)
    {
        var builder = new MeshBuilder();
        builder.AddDisc(Vector3.Zero, 2f, 8, new Vector3(0, up, 0), Paint);

        var mesh = builder.Build("disc");

        // Eight rim vertices and one in the centre, with one triangle per side.
        Assert.Equal(9, mesh.Vertices.Length);
        Assert.Equal(8, mesh.TriangleCount);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            int a = mesh.Indices[3 * t], b = mesh.Indices[3 * t + 1], c = mesh.Indices[3 * t + 2];
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            Assert.Equal(MathF.Sign(up), MathF.Sign(face.Y));
        }
    }

    [Fact]
    public void Quad_KeepsItsCornerOrderAsTheFrontFace()
    {
        var builder = new MeshBuilder();
        // The first two edges from the first corner are (0, 0, 1) and (1, 0, 1), whose cross
        // product is (0, 1, 0), so this order faces up.
        builder.AddQuad(new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0), Paint);

        var mesh = builder.Build("quad");

        Assert.Equal(4, mesh.Vertices.Length);
        Assert.Equal(2, mesh.TriangleCount);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void AddVertex_PastTheSixteenBitLimit_Throws()
    {
        var builder = new MeshBuilder();
        // The loop includes its upper bound and adds 65,536 vertices, the last at index 65,535,
        // the largest that sixteen bits hold. The next one must be refused.
        for (var i = 0; i <= ushort.MaxValue; i++)
            builder.AddVertex(Vector3.Zero, Vector3.UnitY, Paint);

        Assert.Throws<InvalidOperationException>(() => builder.AddVertex(Vector3.Zero, Vector3.UnitY, Paint));
    }

    private static Cluckdown.Engine.Rendering.Mesh Build(string shape)
    {
        // Each call starts with a new builder, so a Placement set by one shape does not reach
        // another.
        var builder = new MeshBuilder();
        Shapes[shape].Add(builder);
        return builder.Build(shape);
    }
}
