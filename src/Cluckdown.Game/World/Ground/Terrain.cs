using System.Numerics;
using Cluckdown.Engine.Rendering;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Ground;

/// <summary>
/// A square height-field grid centred on the origin. The same sorted coordinates run along X and Z, so cells can be
/// finer in the middle than at the edges. Heights between grid points follow the two triangles each cell is drawn as,
/// so <see cref="HeightAt"/> is exactly the drawn surface.
/// </summary>
public sealed class Terrain
{
    /// <summary>Metres the skirt of a coarse tile hangs below its edge: more than the ground bends between two rows of the grid.</summary>
    public const float SkirtDepth = 1.5f;

    private readonly float[] _axis;
    private readonly float[] _heights;

    /// <param name="axis">Grid coordinates in metres, strictly increasing, at most 256 of them.</param>
    /// <param name="height">Ground height in metres at a world (x, z) grid point.</param>
    public Terrain(float[] axis, Func<float, float, float> height)
    {
        if (axis.Length < 2 || axis.Length > 256)
            throw new ArgumentException("A terrain needs between 2 and 256 grid coordinates per side.", nameof(axis));
        for (var i = 1; i < axis.Length; i++)
        {
            if (!(axis[i] > axis[i - 1]))
                throw new ArgumentException("Grid coordinates must rise strictly.", nameof(axis));
        }

        _axis = axis;
        _heights = new float[axis.Length * axis.Length];
        for (var j = 0; j < axis.Length; j++)
        {
            for (var i = 0; i < axis.Length; i++)
                _heights[j * axis.Length + i] = height(axis[i], axis[j]);
        }
    }

    /// <summary>
    /// Coordinates from -<paramref name="halfSize"/> to +<paramref name="halfSize"/> in <paramref name="cells"/> cells, stretched so
    /// that the middle cells are <paramref name="centreDetail"/> times the size an even grid would give (0.2 to 1; 1 is even).
    /// </summary>
    public static float[] StretchedAxis(int cells, float halfSize, float centreDetail)
    {
        var a = Math.Clamp(centreDetail, 0.2f, 1f);
        var axis = new float[cells + 1];
        for (var i = 0; i <= cells; i++)
        {
            var u = -1f + 2f * i / cells;
            axis[i] = halfSize * (a * u + (1f - a) * u * u * u);
        }

        return axis;
    }

    /// <summary>Height of the drawn surface at world (x, z); outside the grid the nearest edge is used.</summary>
    public float HeightAt(float x, float z)
    {
        var (i, fx) = Locate(x);
        var (j, fz) = Locate(z);
        var n = _axis.Length;
        var h00 = _heights[j * n + i];
        var h10 = _heights[j * n + i + 1];
        var h01 = _heights[(j + 1) * n + i];
        var h11 = _heights[(j + 1) * n + i + 1];
        // Each cell is split along its 00-11 diagonal, matching the triangles of BuildMesh.
        return fx >= fz
            ? h00 + fx * (h10 - h00) + fz * (h11 - h10)
            : h00 + fz * (h01 - h00) + fx * (h11 - h01);
    }

    /// <summary>Unit upward normal of the ground near (x, z), from the slope across about <paramref name="span"/> metres.</summary>
    public Vector3 NormalAt(float x, float z, float span = 0.5f)
    {
        var dx = HeightAt(x + span, z) - HeightAt(x - span, z);
        var dz = HeightAt(x, z + span) - HeightAt(x, z - span);
        return Vector3.Normalize(new Vector3(-dx, 2f * span, -dz));
    }

    /// <summary>The grid as a mesh with smooth normals, each vertex coloured by <paramref name="colorAt"/>(x, z, normal).</summary>
    public Mesh BuildMesh(string name, Func<float, float, Vector3, Color> colorAt) => BuildTiles(name, colorAt, _axis.Length - 1)[0];

    /// <summary>
    /// The grid cut into square tiles of <paramref name="tileCells"/> cells a side (the last row and column may be narrower), so a
    /// renderer can leave out the ones behind the view. Tiles share their edge vertices' positions, normals and colours, so no seam shows.
    /// With a <paramref name="step"/> above 1 each tile takes only every step-th row and column of the grid (and its last), a
    /// cheaper stand-in for far away; a skirt <see cref="SkirtDepth"/> deep hangs from its edges, so where it meets a full tile
    /// whose edge bends between the rows it skipped, the sliver between the two shows ground rather than sky.
    /// </summary>
    public IReadOnlyList<Mesh> BuildTiles(string name, Func<float, float, Vector3, Color> colorAt, int tileCells, int step = 1)
    {
        if (tileCells < 1)
            throw new ArgumentOutOfRangeException(nameof(tileCells), tileCells, "A tile holds at least one cell.");
        if (step < 1)
            throw new ArgumentOutOfRangeException(nameof(step), step, "A tile takes at least every row of the grid.");
        var n = _axis.Length;
        var vertices = new Vector3[n * n];
        for (var j = 0; j < n; j++)
        {
            for (var i = 0; i < n; i++)
                vertices[j * n + i] = new Vector3(_axis[i], _heights[j * n + i], _axis[j]);
        }

        var normals = new Vector3[n * n];
        for (var j = 0; j < n - 1; j++)
        {
            for (var i = 0; i < n - 1; i++)
            {
                int v00 = j * n + i, v10 = v00 + 1, v01 = v00 + n, v11 = v01 + 1;
                AddFace(v00, v11, v10);
                AddFace(v00, v01, v11);
            }
        }

        var colors = new Color[n * n];
        for (var v = 0; v < normals.Length; v++)
        {
            normals[v] = Vector3.Normalize(normals[v]);
            colors[v] = colorAt(vertices[v].X, vertices[v].Z, normals[v]);
        }

        var tiles = new List<Mesh>();
        for (var j0 = 0; j0 < n - 1; j0 += tileCells)
        {
            for (var i0 = 0; i0 < n - 1; i0 += tileCells)
                tiles.Add(Tile(name, vertices, normals, colors, i0, j0, Samples(Math.Min(tileCells, n - 1 - i0), step), Samples(Math.Min(tileCells, n - 1 - j0), step), step > 1));
        }

        return tiles;

        void AddFace(int a, int b, int c)
        {
            // Unnormalised, so each face adds in proportion to its area: big outer cells weigh more than small inner ones.
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
    }

    /// <summary>Offsets 0, step, 2 step... into a run of <paramref name="cells"/> cells, and always its far end.</summary>
    private static int[] Samples(int cells, int step)
    {
        var samples = new List<int>();
        for (var k = 0; k < cells; k += step)
            samples.Add(k);
        samples.Add(cells);
        return [.. samples];
    }

    private Mesh Tile(string name, Vector3[] vertices, Vector3[] normals, Color[] colors, int i0, int j0, int[] columns, int[] rows, bool skirt)
    {
        var n = _axis.Length;
        var width = columns.Length;
        var tileVertices = new List<Vector3>();
        var tileNormals = new List<Vector3>();
        var tileColors = new List<Color>();
        foreach (var j in rows)
        {
            foreach (var i in columns)
                Copy((j0 + j) * n + i0 + i);
        }

        var indices = new List<ushort>();
        for (var j = 0; j < rows.Length - 1; j++)
        {
            for (var i = 0; i < width - 1; i++)
            {
                int v00 = j * width + i, v10 = v00 + 1, v01 = v00 + width, v11 = v01 + 1;
                // Each cell is split along its 00-11 diagonal, as HeightAt reads it.
                foreach (var v in (ReadOnlySpan<int>)[v00, v11, v10, v00, v01, v11])
                    indices.Add((ushort)v);
            }
        }

        if (skirt)
        {
            var middle = (tileVertices[0] + tileVertices[^1]) / 2f;
            var last = rows.Length - 1;
            AddSkirt(Enumerable.Range(0, width).Select(i => i));
            AddSkirt(Enumerable.Range(0, width).Select(i => last * width + i));
            AddSkirt(Enumerable.Range(0, rows.Length).Select(j => j * width));
            AddSkirt(Enumerable.Range(0, rows.Length).Select(j => j * width + width - 1));

            void AddSkirt(IEnumerable<int> edge)
            {
                var top = edge.ToArray();
                var bottom = new int[top.Length];
                for (var k = 0; k < top.Length; k++)
                {
                    bottom[k] = tileVertices.Count;
                    tileVertices.Add(tileVertices[top[k]] - new Vector3(0f, SkirtDepth, 0f));
                    tileNormals.Add(tileNormals[top[k]]);
                    tileColors.Add(tileColors[top[k]]);
                }

                for (var k = 0; k < top.Length - 1; k++)
                {
                    // Wound to face away from the tile, the side a crack is seen from.
                    var a = tileVertices[top[k]];
                    var face = Vector3.Cross(tileVertices[top[k + 1]] - a, tileVertices[bottom[k + 1]] - a);
                    var outward = Vector3.Dot(face, a - middle) > 0f;
                    foreach (var v in outward
                                 ? (ReadOnlySpan<int>)[top[k], top[k + 1], bottom[k + 1], top[k], bottom[k + 1], bottom[k]]
                                 : [top[k], bottom[k + 1], top[k + 1], top[k], bottom[k], bottom[k + 1]])
                        indices.Add((ushort)v);
                }
            }
        }

        return new Mesh(name, [.. tileVertices], [.. tileNormals], [.. tileColors], [.. indices]);

        void Copy(int from)
        {
            tileVertices.Add(vertices[from]);
            tileNormals.Add(normals[from]);
            tileColors.Add(colors[from]);
        }
    }

    private (int Cell, float Fraction) Locate(float coordinate)
    {
        var last = _axis.Length - 2;
        if (coordinate <= _axis[0])
            return (0, 0f);
        if (coordinate >= _axis[^1])
            return (last, 1f);
        var index = Array.BinarySearch(_axis, coordinate);
        var cell = index >= 0 ? Math.Min(index, last) : ~index - 1;
        return (cell, (coordinate - _axis[cell]) / (_axis[cell + 1] - _axis[cell]));
    }
}
