using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Content.Scenery;

namespace Cluckdown.Game.Content.Ground;

/// <summary>The farm's ground: a nearly flat middle, gentle hills around it and a rim of higher ground that closes the horizon.</summary>
public sealed class FarmGround
{
    public const int Cells = 64;

    private static readonly Color GrassLight = new(0.46f, 0.66f, 0.26f);
    private static readonly Color GrassDark = new(0.30f, 0.52f, 0.20f);
    private static readonly Color GrassDry = new(0.66f, 0.66f, 0.32f);
    private static readonly Color Dirt = new(0.55f, 0.42f, 0.28f);
    private static readonly Color WornDirt = new(0.60f, 0.49f, 0.33f);
    private static readonly Color Rock = new(0.50f, 0.48f, 0.44f);

    private readonly Vector2 _hillOffset;
    private readonly Vector2 _detailOffset;

    /// <summary>Picks where in the noise the hills come from, so the seed of <paramref name="random"/> decides their shape.</summary>
    public FarmGround(RandomSource random)
    {
        _hillOffset = new Vector2(random.Range(0f, 200f), random.Range(0f, 200f));
        _detailOffset = new Vector2(random.Range(0f, 200f), random.Range(0f, 200f));
        Terrain = new Terrain(Terrain.StretchedAxis(Cells, FarmLayout.HalfSize, 0.35f), Height);
    }

    public Terrain Terrain { get; }

    /// <summary>The ground height the terrain grid samples at (x, z).</summary>
    public float Height(float x, float z)
    {
        var r = MathF.Sqrt(x * x + z * z);
        var ripple = (PerlinNoise.Sample(x * 0.06f + _detailOffset.X, z * 0.06f + _detailOffset.Y) - 0.5f) * 0.5f;
        var hills = PerlinNoise.Sample(x * 0.016f + _hillOffset.X, z * 0.016f + _hillOffset.Y);
        var bumps = PerlinNoise.Sample(x * 0.045f + _hillOffset.Y, z * 0.045f + _hillOffset.X);
        var rise = SmoothStep(FarmLayout.PlayRadius, FarmLayout.PlayRadius + 45f, r);
        var rim = SmoothStep(95f, FarmLayout.HalfSize, r);
        return ripple + rise * (hills * 14f + bumps * 4f - 3f) + rim * 16f;
    }

    /// <summary>Grass that varies in shade, dry on the hill tops, dirt on the paths, in the paddock and in front of the barn.</summary>
    public Color ColorAt(float x, float z, Vector3 normal)
    {
        var p = new Vector2(x, z);
        var patch = PerlinNoise.Sample(x * 0.09f + _detailOffset.Y, z * 0.09f + _detailOffset.X);
        var broad = PerlinNoise.Sample(x * 0.02f + _detailOffset.X, z * 0.02f + _hillOffset.Y);
        var color = Color.Lerp(GrassDark, GrassLight, patch * 1.3f - 0.15f);
        color = Color.Lerp(color, GrassDry, SmoothStep(0.55f, 0.8f, broad) * 0.6f);
        color = Color.Lerp(color, Rock, SmoothStep(0.82f, 0.7f, normal.Y));

        // The path itself is its own mesh; the ground under and beside it is only worn, so its edges blend in.
        var path = SmoothStep(FarmLayout.PathHalfWidth + 1.6f, FarmLayout.PathHalfWidth, FarmLayout.DistanceToPath(p));
        color = Color.Lerp(color, WornDirt, path * 0.6f);
        if (FarmLayout.InPaddock(p, -0.5f))
            color = Color.Lerp(color, WornDirt, 0.15f + SmoothStep(0.4f, 0.65f, patch) * 0.7f);
        var yard = SmoothStep(6f, 3.5f, Vector2.Distance(p, FarmLayout.BarnPosition + new Vector2(0f, -5f)));
        return Color.Lerp(color, Dirt, yard * 0.8f);
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
