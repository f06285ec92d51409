using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.World.Meshes;

/// <summary>Field crops in world space: rows of standing wheat, and rows of cabbages and lettuces for the kitchen garden.</summary>
public static class CropMeshes
{
    public const float WheatHeight = 0.95f;

    /// <summary>About how tall a cabbage or a lettuce stands, in metres.</summary>
    public const float GreensHeight = 0.3f;

    private const float WheatStep = 0.8f;
    private const float WheatHalfWidth = 0.26f;

    private static readonly Color Stalk = new(0.62f, 0.52f, 0.27f);
    private static readonly Color Ear = new(0.90f, 0.77f, 0.40f);
    private static readonly Color EarPale = new(0.95f, 0.86f, 0.52f);
    private static readonly Color Cabbage = new(0.36f, 0.56f, 0.38f);
    private static readonly Color Lettuce = new(0.52f, 0.74f, 0.30f);

    /// <summary>
    /// Rows of wheat running north, one at each x of <paramref name="rowsX"/>, from <paramref name="southZ"/> to <paramref name="northZ"/>;
    /// <paramref name="stepsPerSection"/> steps of the row between two cross-sections (more for the far copy, whose ears
    /// ripple more gently along the row).
    /// </summary>
    public static Mesh Wheat(IReadOnlyList<float> rowsX, float southZ, float northZ, Func<float, float, float> groundHeight, int stepsPerSection = 1)
    {
        var b = new MeshBuilder();
        var stations = Math.Max(1, (int)MathF.Ceiling((northZ - southZ) / (WheatStep * stepsPerSection)));
        foreach (var x in rowsX)
        {
            var previous = -1;
            for (var s = 0; s <= stations; s++)
            {
                var z = southZ + (northZ - southZ) * s / stations;
                var first = WheatSection(b, x, z, groundHeight);
                if (previous >= 0)
                {
                    for (var k = 0; k < 4; k++)
                    {
                        b.AddTriangle(previous + k, first + k + 1, previous + k + 1);
                        b.AddTriangle(previous + k, first + k, first + k + 1);
                    }
                }
                else
                {
                    b.AddTriangle(first, first + 1, first + 2);
                    b.AddTriangle(first, first + 2, first + 4);
                    b.AddTriangle(first + 2, first + 3, first + 4);
                }

                previous = first;
            }

            b.AddTriangle(previous, previous + 2, previous + 1);
            b.AddTriangle(previous, previous + 4, previous + 2);
            b.AddTriangle(previous + 2, previous + 4, previous + 3);
        }

        return b.Build("Wheat");
    }

    /// <summary>Cabbages and lettuces in turn, in rows running east at each z of <paramref name="rowsZ"/> from <paramref name="westX"/> to <paramref name="eastX"/>.</summary>
    public static Mesh Greens(IReadOnlyList<float> rowsZ, float westX, float eastX, RandomSource random, Func<float, float, float> groundHeight)
    {
        var b = new MeshBuilder();
        for (var row = 0; row < rowsZ.Count; row++)
        {
            var lettuce = row % 2 == 1;
            for (var x = westX; x <= eastX; x += 0.55f)
            {
                var at = new Vector3(x + random.Range(-0.05f, 0.05f), 0f, rowsZ[row] + random.Range(-0.05f, 0.05f));
                at.Y = groundHeight(at.X, at.Z);
                var size = random.Range(0.85f, 1.15f);
                var radii = lettuce ? new Vector3(0.2f, 0.12f, 0.2f) : new Vector3(0.22f, 0.17f, 0.22f);
                var shade = random.Range(0.9f, 1.08f);
                var color = lettuce ? Lettuce : Cabbage;
                b.AddEllipsoid(at + new Vector3(0, radii.Y * 0.6f * size, 0), radii * size, 3, 6, new Color(color.R * shade, color.G * shade, color.B * shade),
                    smooth: true, lumpiness: 0.25f, lumpSeed: x * 3.1f + row);
            }
        }

        return b.Build("Greens");
    }

    /// <summary>
    /// One cross-section of a row of wheat, west foot to east foot: the ears swell and dip with noise keyed by position, so
    /// the field's top ripples. Returns its first vertex.
    /// </summary>
    private static int WheatSection(MeshBuilder b, float x, float z, Func<float, float, float> groundHeight)
    {
        var ground = groundHeight(x, z);
        var height = WheatHeight * (0.88f + 0.24f * PerlinNoise.Sample(x * 0.7f + 3f, z * 0.7f));
        var pale = PerlinNoise.Sample(x * 0.35f, z * 0.35f + 9f);
        var ear = Color.Lerp(Ear, EarPale, pale);
        var first = b.VertexCount;
        b.AddVertex(new Vector3(x - WheatHalfWidth * 0.8f, ground - 0.05f, z), new Vector3(-1f, 0.2f, 0f), Stalk);
        b.AddVertex(new Vector3(x - WheatHalfWidth, ground + height * 0.8f, z), new Vector3(-0.8f, 0.6f, 0f), ear);
        b.AddVertex(new Vector3(x, ground + height, z), Vector3.UnitY, ear);
        b.AddVertex(new Vector3(x + WheatHalfWidth, ground + height * 0.8f, z), new Vector3(0.8f, 0.6f, 0f), ear);
        b.AddVertex(new Vector3(x + WheatHalfWidth * 0.8f, ground - 0.05f, z), new Vector3(1f, 0.2f, 0f), Stalk);
        return first;
    }
}
