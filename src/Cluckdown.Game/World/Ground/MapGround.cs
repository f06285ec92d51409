using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.World.Ground;

/// <summary>
/// The map's ground: a nearly flat farmyard, gentle hills out to the hedge, steeper hills beyond it and a rim of high ground
/// that closes the horizon. The ground is levelled under the buildings and round the pond, and hollowed where the pond lies.
/// </summary>
public sealed class MapGround
{
    public const int Cells = 128;

    private static readonly Color GrassLight = new(0.46f, 0.66f, 0.26f);
    private static readonly Color GrassDark = new(0.30f, 0.52f, 0.20f);
    private static readonly Color GrassDry = new(0.66f, 0.66f, 0.32f);
    private static readonly Color Dirt = new(0.55f, 0.42f, 0.28f);
    private static readonly Color WornDirt = new(0.60f, 0.49f, 0.33f);
    private static readonly Color Soil = new(0.42f, 0.31f, 0.21f);
    private static readonly Color Stubble = new(0.66f, 0.56f, 0.32f);
    private static readonly Color Mud = new(0.36f, 0.33f, 0.22f);
    private static readonly Color Rock = new(0.50f, 0.48f, 0.44f);

    private readonly Vector2 _hillOffset;
    private readonly Vector2 _detailOffset;
    private readonly GroundPad[] _pads;

    /// <summary>Picks where in the noise the hills come from, so the seed of <paramref name="random"/> decides their shape.</summary>
    public MapGround(RandomSource random)
    {
        _hillOffset = new Vector2(random.Range(0f, 200f), random.Range(0f, 200f));
        _detailOffset = new Vector2(random.Range(0f, 200f), random.Range(0f, 200f));
        _pads = [.. GroundPad.All.Select(p => p with { Level = Natural(p.Centre.X, p.Centre.Y) })];
        PondLevel = _pads.Single(p => p.IsPond).Level - 0.12f;
        Terrain = new Terrain(Terrain.StretchedAxis(Cells, MapLayout.HalfSize, 0.5f), Height);
    }

    public Terrain Terrain { get; }

    /// <summary>The height of the pond's water surface.</summary>
    public float PondLevel { get; }

    /// <summary>The ground height the terrain grid samples at (x, z).</summary>
    public float Height(float x, float z)
    {
        var h = Natural(x, z);
        foreach (var pad in _pads)
            h += (pad.Level - h) * pad.Weight(new Vector2(x, z));
        var pond = MapLayout.PondDistance(new Vector2(x, z));
        // A bowl that meets the levelled ground a little beyond the drawn shore, so the water's edge falls on a gentle bank.
        var bowl = SmoothStep(1.25f, 0.15f, pond);
        return h - bowl * (MapLayout.PondDepth + 0.15f);
    }

    /// <summary>Grass that varies in shade, dry on the hill tops; dirt on the paths, in the yard and the paddock; soil under the crops; mud by the water.</summary>
    public Color ColorAt(float x, float z, Vector3 normal)
    {
        var p = new Vector2(x, z);
        var patch = PerlinNoise.Sample(x * 0.09f + _detailOffset.Y, z * 0.09f + _detailOffset.X);
        var broad = PerlinNoise.Sample(x * 0.02f + _detailOffset.X, z * 0.02f + _hillOffset.Y);
        var color = Color.Lerp(GrassDark, GrassLight, patch * 1.3f - 0.15f);
        color = Color.Lerp(color, GrassDry, SmoothStep(0.55f, 0.8f, broad) * 0.6f);
        color = Color.Lerp(color, Rock, SmoothStep(0.82f, 0.7f, normal.Y));

        // The path itself is its own mesh; the ground under and beside it is only worn, so its edges blend in.
        var path = SmoothStep(MapLayout.PathHalfWidth + 1.6f, MapLayout.PathHalfWidth, MapLayout.DistanceToPath(p));
        color = Color.Lerp(color, WornDirt, path * 0.6f);
        if (MapLayout.InPaddock(p, -0.5f))
            color = Color.Lerp(color, WornDirt, 0.15f + SmoothStep(0.4f, 0.65f, patch) * 0.7f);
        if (MapLayout.InField(p, -0.8f))
            color = Color.Lerp(color, Stubble, 0.85f);
        if (MapLayout.InGarden(p, -0.6f))
            color = Color.Lerp(color, Soil, 0.9f);
        var yard = SmoothStep(MapLayout.BarnYardReach.Grown, MapLayout.BarnYardReach.Bare, Vector2.Distance(p, MapLayout.BarnYard));
        yard = MathF.Max(yard, SmoothStep(MapLayout.FarmhouseYardReach.Grown, MapLayout.FarmhouseYardReach.Bare, Vector2.Distance(p, MapLayout.FarmhouseYard)) * 0.7f);
        color = Color.Lerp(color, Dirt, yard * 0.8f);
        return Color.Lerp(color, Mud, SmoothStep(1.5f, 1.05f, MapLayout.PondDistance(p)) * 0.85f);
    }

    /// <summary>The ground before any levelling: ripples everywhere, gentle hills out to the hedge and steep ones beyond.</summary>
    private float Natural(float x, float z)
    {
        var r = MathF.Sqrt(x * x + z * z);
        var ripple = (PerlinNoise.Sample(x * 0.06f + _detailOffset.X, z * 0.06f + _detailOffset.Y) - 0.5f) * 0.5f;
        var hills = PerlinNoise.Sample(x * 0.016f + _hillOffset.X, z * 0.016f + _hillOffset.Y);
        var bumps = PerlinNoise.Sample(x * 0.045f + _hillOffset.Y, z * 0.045f + _hillOffset.X);
        var gentle = SmoothStep(MapLayout.FlatRadius - 6f, MapBorder.MeanRadius, r) * (hills * 4.5f + bumps * 1.2f - 2.3f);
        var steep = SmoothStep(MapBorder.MeanRadius - 2f, MapBorder.MeanRadius + 45f, r) * (hills * 18f + bumps * 5f - 3f);
        var rim = SmoothStep(105f, MapLayout.HalfSize, r) * 16f;
        return ripple + gentle + steep + rim;
    }

    internal static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
