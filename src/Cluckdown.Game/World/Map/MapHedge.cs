using System.Numerics;
using Cluckdown.Game.World.Meshes;
using Cluckdown.Game.World.Solids;

namespace Cluckdown.Game.World.Map;

/// <summary>
/// The hedge round the play area, and the closed gate where the lane leaves it. Its solid is a wall taller than the hedge
/// itself, so a jumping player still cannot get over: the hedge is what tells them why they stop.
/// </summary>
public static class MapHedge
{
    /// <summary>How tall the edge is to a body, from the ground up.</summary>
    public const float WallHeight = 3.6f;

    public const float WallThickness = 1.4f;

    private const int Pieces = 24;

    /// <summary>Metres from which a stretch of hedge is drawn as its far copy, a cross-section every third step, blended into it.</summary>
    private const float FarFrom = 40f;

    private const int FarStepsPerSection = 3;
    private const float Step = 0.04f;

    public static void Build(MapSite site)
    {
        var gap = MapBorder.GateHalfWidth / MapBorder.RadiusAt(MapBorder.GateAngle);
        // Start right after the gate's gap and go once round, so the gap falls between the first piece and the last.
        var start = MapBorder.GateAngle + gap;
        var span = MathF.Tau - 2f * gap;
        for (var piece = 0; piece < Pieces; piece++)
        {
            var line = new List<Vector2>();
            var from = start + span * piece / Pieces;
            var to = start + span * (piece + 1) / Pieces;
            var steps = Math.Max(1, (int)MathF.Ceiling((to - from) / Step));
            for (var s = 0; s <= steps; s++)
                line.Add(MapBorder.PointAt(from + (to - from) * s / steps));
            var hedge = site.Add("Hedge", HedgeMesh.Build(line, site.Terrain.HeightAt), castsShadow: false);
            hedge.FarMesh = HedgeMesh.Build(line, site.Terrain.HeightAt, FarStepsPerSection);
            hedge.FarDistance = FarFrom;
            site.AddUnseen("Edge", Wall(site, line));
        }

        Gate(site, MapBorder.PointAt(MapBorder.GateAngle - gap), MapBorder.PointAt(MapBorder.GateAngle + gap));
    }

    /// <summary>A tall slab along each stretch of the line, reaching a little past its ends so no crack opens between two.</summary>
    private static IEnumerable<Solid> Wall(MapSite site, List<Vector2> line)
    {
        for (var i = 1; i < line.Count; i++)
            yield return Slab(site, line[i - 1], line[i]);
    }

    /// <summary>The gate closes the gap between two stout posts; it and the posts stand as tall to a body as the hedge's wall.</summary>
    private static void Gate(MapSite site, Vector2 a, Vector2 b)
    {
        var across = b - a;
        var yaw = MathF.Atan2(across.Y, -across.X) * 180f / MathF.PI;
        var postModel = GatePost();
        site.Place("GatePost", postModel, a, yaw, castsShadow: false);
        site.Place("GatePost", postModel, b, yaw, castsShadow: false);
        var hinge = a + Vector2.Normalize(across) * 0.12f;
        site.Place("Gate", FenceMesh.Gate(across.Length() - 0.24f, WallHeight), hinge, yaw, castsShadow: false);
    }

    private static PropModel GatePost()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 1.6f, 0.2f), new Engine.Rendering.Color(0.4f, 0.3f, 0.2f));
        return new PropModel(b.Build("GatePost"), [Solid.StandingBox(new Vector3(0f, -0.3f, 0f), new Vector3(0.2f, WallHeight + 0.3f, 0.2f))]);
    }

    private static Solid Slab(MapSite site, Vector2 a, Vector2 b)
    {
        const float reach = 0.3f;
        var along = b - a;
        var ground = MathF.Min(site.Terrain.HeightAt(a.X, a.Y), site.Terrain.HeightAt(b.X, b.Y)) - 0.5f;
        var top = MathF.Max(site.Terrain.HeightAt(a.X, a.Y), site.Terrain.HeightAt(b.X, b.Y)) + WallHeight;
        var middle = (a + b) / 2f;
        var yaw = MathF.Atan2(-along.Y, along.X);
        return Solid.Box(new Vector3(middle.X, (ground + top) / 2f, middle.Y), new Vector3(along.Length() + 2f * reach, top - ground, WallThickness),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
    }
}
