/*
 * Tests the terrain grid against the meshes drawn from it, since things placed by HeightAt must
 * stand on the ground the player sees. A small bumpy terrain is built as one mesh, as full tiles
 * and as coarse tiles, and these are compared by vertex, triangle and edge. MeshHeightUnder works
 * out heights from the mesh alone, as a second opinion on HeightAt. The remaining tests cover the
 * grid axis, the constructor's checks and, through Relief, the shape of the mission's ground.
 */
using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Ground;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.Tests.World.Ground;

public class TerrainTests
{
    // Small and bumpy, with uneven cells and a twist no sum of an x part and a z part has, so a mix-up of cells, axes or the diagonal shows.
    private static readonly Terrain Bumpy = new(Terrain.StretchedAxis(8, 20f, 0.4f), (x, z) => MathF.Sin(x * 0.4f) * 2f + MathF.Cos(z * 0.3f) + MathF.Sin(x * z * 0.05f));

    /// <summary>
    /// Each read builds a new mesh, so the tests read it once and keep it in a local.
    /// </summary>
    private static Cluckdown.Engine.Rendering.Mesh BumpyMesh => Bumpy.BuildMesh("bumpy", (_, _, _) => Color.White);

    [Fact]
    public void HeightAt_OnEveryGridPoint_IsTheMeshVertexHeight()
    {
        var mesh = BumpyMesh;

        // Eight cells need nine grid points a side, and 9 x 9 is 81, so neighbouring triangles
        // share their vertices.
        Assert.Equal(81, mesh.Vertices.Length);
        Assert.All(mesh.Vertices, v => Assert.Equal(v.Y, Bumpy.HeightAt(v.X, v.Z), 4));
    }

    [Fact]
    public void HeightAt_InsideCells_LiesOnTheDrawnTriangle()
    {
        var mesh = BumpyMesh;
        var random = new RandomSource(3);

        for (var sample = 0; sample < 300; sample++)
        {
            // The samples stay just inside the edge at 20, because MeshHeightUnder throws where no
            // triangle covers the point.
            var x = random.Range(-19.9f, 19.9f);
            var z = random.Range(-19.9f, 19.9f);
            Assert.Equal(MeshHeightUnder(mesh, x, z), Bumpy.HeightAt(x, z), 3);
        }
    }

    [Fact]
    public void HeightAt_BeyondTheEdge_HoldsTheEdgeHeight()
    {
        Assert.Equal(Bumpy.HeightAt(20f, 5f), Bumpy.HeightAt(35f, 5f), 4);
        // Both coordinates are beyond the edge here, so each is held to its own limit and the
        // corner's height comes back.
        Assert.Equal(Bumpy.HeightAt(-20f, -20f), Bumpy.HeightAt(-90f, -70f), 4);
    }

    [Fact]
    public void Mesh_FacesUpEverywhere()
    {
        var mesh = BumpyMesh;

        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[3 * t]], mesh.Vertices[mesh.Indices[3 * t + 1]], mesh.Vertices[mesh.Indices[3 * t + 2]]);
            // The cross product of two sides follows the winding of the corners; a positive Y
            // means that the triangle faces up.
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, $"triangle {t} faces down");
        }

        Assert.All(mesh.Normals, n => Assert.True(n.Y > 0f));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(8)]
    public void Tiles_CoverTheSameTrianglesAsOneMeshWithMatchingEdges(int tileCells)
    {
        var whole = BumpyMesh;

        // The colour runs from 0 to 1 as X goes from -20 to 20, so a vertex coloured for the wrong
        // place would show in the seam check below.
        var tiles = Bumpy.BuildTiles("bumpy", (x, _, _) => new Color(x / 40f + 0.5f, 0.5f, 0.5f), tileCells);

        // The number of tiles a side is 8 / tileCells rounded up: tiles of 3 cells give 3 a side
        // and 9 in all, with the last ones only 2 cells wide.
        Assert.Equal(((8 + tileCells - 1) / tileCells) * ((8 + tileCells - 1) / tileCells), tiles.Count);
        // Sorting removes the order in which tiles list their triangles. The order of corners
        // within a triangle still counts, so the winding must match too.
        Assert.Equal(Triangles(whole).Order(), tiles.SelectMany(Triangles).Order());
        // A vertex shared by neighbouring tiles looks the same in each, so no seam shows where they meet.
        var seen = new Dictionary<Vector3, (Vector3 Normal, Color Color)>();
        foreach (var tile in tiles)
        {
            for (var v = 0; v < tile.Vertices.Length; v++)
            {
                // The first tile to hold a vertex records its normal and colour, and each later
                // one must bring the same pair.
                if (seen.TryGetValue(tile.Vertices[v], out var other))
                    Assert.Equal(other, (tile.Normals[v], tile.Colors[v]));
                seen[tile.Vertices[v]] = (tile.Normals[v], tile.Colors[v]);
            }
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(8)]
    public void CoarseTiles_KeepGridPointsOnly_MeetTheirNeighboursEdgeForEdge_AndHangSkirtsFacingOut(int tileCells)
    {
        var whole = BumpyMesh;
        var fine = Bumpy.BuildTiles("bumpy", (_, _, _) => Color.White, tileCells);

        // Tiles of 4 and 8 cells divide evenly by the step of 2; tiles of 3 do not, which tests
        // the uneven end of a tile.
        var coarse = Bumpy.BuildTiles("bumpy", (_, _, _) => Color.White, tileCells, step: 2);

        Assert.Equal(fine.Count, coarse.Count);
        // Membership is by exact value, so a coarse tile must reuse the full mesh's heights
        // unchanged. Whatever is not in this set is treated as skirt.
        var grid = whole.Vertices.ToHashSet();
        var surfaces = coarse.Select(tile => tile.Vertices.Where(grid.Contains).ToHashSet()).ToList();
        for (var t = 0; t < coarse.Count; t++)
        {
            var tile = coarse[t];
            Assert.True(surfaces[t].Count < fine[t].Vertices.Length, "a coarse tile keeps fewer grid points than the full one");
            // Every vertex is a grid point or hangs straight below one of the same tile.
            Assert.All(tile.Vertices.Where(v => !grid.Contains(v)),
                v => Assert.Contains(surfaces[t], s => s.X == v.X && s.Z == v.Z && MathF.Abs(s.Y - Terrain.SkirtDepth - v.Y) < 1e-4f));
            // The middle is flattened to height 0 so that outward below is a purely horizontal
            // direction, whatever the height of the tile.
            var middle = (fine[t].BoundsCenter with { Y = 0f });
            for (var i = 0; i < tile.TriangleCount; i++)
            {
                Vector3 a = tile.Vertices[tile.Indices[3 * i]], b = tile.Vertices[tile.Indices[3 * i + 1]], c = tile.Vertices[tile.Indices[3 * i + 2]];
                var face = Vector3.Cross(b - a, c - a);
                var outward = ((a + b + c) / 3f - middle) with { Y = 0f };
                // A triangle whose corners are all grid points is surface and must face up. One
                // with a hanging corner belongs to a skirt and must face away from the tile's
                // middle.
                Assert.True(grid.Contains(a) && grid.Contains(b) && grid.Contains(c) ? face.Y > 0f : Vector3.Dot(face, outward) > 0f,
                    $"tile {t}, triangle {i} faces the wrong way");
            }

            // Where two tiles meet, each holds every grid point the other has on their shared edge, so no crack opens between them.
            for (var o = 0; o < coarse.Count; o++)
            {
                // The full tile's bounds give the area of the other tile. The comparison includes
                // the limits, so points lying right on a shared edge or corner are checked.
                var (min, max) = (fine[o].BoundsCenter - fine[o].BoundsHalfSize, fine[o].BoundsCenter + fine[o].BoundsHalfSize);
                foreach (var v in surfaces[t].Where(v => v.X >= min.X && v.X <= max.X && v.Z >= min.Z && v.Z <= max.Z))
                    Assert.Contains(v, surfaces[o]);
            }
        }
    }

    [Fact]
    public void StretchedAxis_IsSymmetricWithFinerCellsInTheMiddle()
    {
        var axis = Terrain.StretchedAxis(16, 100f, 0.3f);

        Assert.Equal(-100f, axis[0], 4);
        Assert.Equal(100f, axis[^1], 4);
        // Sixteen cells have 17 points, so index 8 is the middle one.
        Assert.Equal(0f, axis[8], 4);
        Assert.True(axis[9] - axis[8] < (axis[16] - axis[15]) / 3f);
    }

    /// <summary>
    /// The rows are a single point, which makes no cell, a repeated value, which makes a cell of no
    /// width, and a falling axis.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f })]
    [InlineData(new[] { 0f, 1f, 1f })]
    [InlineData(new[] { 2f, 1f })]
    public void Constructor_RejectsGridsThatAreTooSmallOrNotRising(float[] axis)
    {
        Assert.Throws<ArgumentException>(() => new Terrain(axis, (_, _) => 0f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(-7)]
    public void MapGround_FarmyardIsFlatterThanTheHillsAround(int seed)
    {
        var terrain = new MapGround(new RandomSource(seed)).Terrain;

        // The sampling stops at 80 percent of the flat radius, so the ground near its rim does not
        // count towards the middle.
        var (middleRange, middleSlope) = Relief(terrain, 0f, MapLayout.FlatRadius * 0.8f);
        var (edgeRange, edgeSlope) = Relief(terrain, 95f, 130f);

        Assert.True(middleRange < 1.2f, $"the play area rises and falls by {middleRange} m");
        Assert.True(edgeRange > 5f * middleRange, $"the hills rise by only {edgeRange} m against {middleRange} m in the middle");
        Assert.True(middleSlope < edgeSlope, $"the play area slopes {middleSlope} against {edgeSlope} on the hills");
    }

    /// <summary>Height range and steepest slope over a ring of the ground.</summary>
    private static (float Range, float Slope) Relief(Terrain terrain, float inner, float outer)
    {
        // Low and high start at the opposite extremes, so the first sample replaces both.
        float low = float.MaxValue, high = float.MinValue, steepest = 0f;
        for (var r = inner; r <= outer; r += 2f)
        {
            for (var angle = 0f; angle < MathF.Tau; angle += 0.1f)
            {
                var (x, z) = (MathF.Cos(angle) * r, MathF.Sin(angle) * r);
                var h = terrain.HeightAt(x, z);
                low = MathF.Min(low, h);
                high = MathF.Max(high, h);
                // One minus the normal's Y is 0 on level ground and grows with the tilt, reaching
                // about 0.29 at 45 degrees. It serves to compare slopes and is not an angle.
                steepest = MathF.Max(steepest, 1f - terrain.NormalAt(x, z).Y);
            }
        }

        return (high - low, steepest);
    }

    private static IEnumerable<string> Triangles(Cluckdown.Engine.Rendering.Mesh mesh) =>
        Enumerable.Range(0, mesh.TriangleCount).Select(t => $"{mesh.Vertices[mesh.Indices[3 * t]]} {mesh.Vertices[mesh.Indices[3 * t + 1]]} {mesh.Vertices[mesh.Indices[3 * t + 2]]}");

    /// <summary>The height of whichever mesh triangle covers (x, z), found the slow way.</summary>
    private static float MeshHeightUnder(Cluckdown.Engine.Rendering.Mesh mesh, float x, float z)
    {
        var p = new Vector2(x, z);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Vertices[mesh.Indices[3 * t]];
            var b = mesh.Vertices[mesh.Indices[3 * t + 1]];
            var c = mesh.Vertices[mesh.Indices[3 * t + 2]];
            Vector2 a2 = new(a.X, a.Z), b2 = new(b.X, b.Z), c2 = new(c.X, c.Z);
            // Twice the signed area of the triangle seen from above. Dividing by it cancels the
            // sign of the winding, so the three weights are positive inside whichever way the
            // corners run.
            var area = Cross(b2 - a2, c2 - a2);
            var u = Cross(b2 - p, c2 - p) / area;
            var v = Cross(c2 - p, a2 - p) / area;
            var w = 1f - u - v;
            // The small tolerance keeps rounding from losing a point on an edge between two
            // triangles. Either triangle may then answer, as both have the same height there. The
            // weights add up to 1 and blend the corner heights.
            if (u >= -1e-5f && v >= -1e-5f && w >= -1e-5f)
                return u * a.Y + v * b.Y + w * c.Y;
        }

        throw new InvalidOperationException($"No triangle covers ({x}, {z}).");
    }

    /// <summary>
    /// The sign tells on which side of a the vector b lies, and the result is zero when they are
    /// parallel.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
