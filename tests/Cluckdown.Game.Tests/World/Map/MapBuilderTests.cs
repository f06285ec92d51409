/*
 * Checks what MapBuilder.Build leaves in the engine: that a seed fixes the layout, that pieces
 * meet the ground and have solids, that the edge has no gaps, and that meshes are ordered, thinned
 * and wound as drawing needs. Most tests read the shared maps of BuiltMaps and find pieces by
 * object name, so renaming an object in the builder can empty a test's selection; several counts
 * guard against that. The two tests on repeatability build their own maps, because a cached one
 * would only be compared with itself.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.World.Map;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.World.Map;

public class MapBuilderTests
{
    /// <summary>Pieces set down whole, each with solids of its own; the rest are built in world space or hang from another piece.</summary>
    private static readonly HashSet<string> PlacedPieces =
        ["Barn", "Silo", "Shed", "Farmhouse", "Gate", "GatePost", "HayBale", "Tractor", "Trough", "Woodpile", "Coop", "Windmill", "Tree", "Rock"];

    /// <summary>Gates hang from their posts a hand above the ground.</summary>
    private static readonly HashSet<string> Hanging = ["Gate"];

    /// <summary>Meshes of grass, reeds and the like, whose blades are drawn from both sides on purpose.</summary>
    private static readonly HashSet<string> TwoSided = ["Meadow", "Reeds"];

    public static TheoryData<int> Seeds => BuiltMaps.Seeds;

    [Fact]
    public void TheSameSeed_BuildsTheSameMapAndAnotherSeedAnotherOne()
    {
        // Calls Build rather than For, since For would hand back one cached map for both and the
        // equality would prove nothing.
        var first = Layout(BuiltMaps.Build(5));
        var again = Layout(BuiltMaps.Build(5));
        var other = Layout(BuiltMaps.Build(6));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void TheMap_IsTheSameHoweverMuchTheEngineRandomSourceWasUsedBefore()
    {
        var (_, plain) = BuiltMaps.Build(5);
        var engine = TestEngines.Create(new EngineOptions { Seed = 5 });
        // Moves the engine's random source on by 17 draws before the build. A builder that drew
        // from it would then place things differently from the plain build with the same seed.
        for (var i = 0; i < 17; i++)
            engine.Random.NextUInt();
        MissionMap drawnFrom;
        using (engine.BeginBuild())
            drawnFrom = MapBuilder.Build(engine, 5);

        Assert.Equal(plain.Solids, drawnFrom.Solids);
        Assert.Equal(plain.Anchors.ChickenSpawnPoints, drawnFrom.Anchors.ChickenSpawnPoints);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void EveryPieceSetDown_MeetsTheGroundAllRoundItsBase(int seed)
    {
        var (engine, map) = BuiltMaps.Engine(seed);
        var checkedPieces = 0;
        foreach (var renderer in engine.FindObjectsOfType<MeshRenderer>())
        {
            // "Gate" is in both sets, so it is left out here but still has to have a solid in the
            // test further down.
            if (!PlacedPieces.Contains(renderer.GameObject.Name) || Hanging.Contains(renderer.GameObject.Name))
                continue;
            checkedPieces++;
            var mesh = renderer.Mesh!;
            var lowest = mesh.Vertices.Min(v => v.Y);
            var world = renderer.Transform.LocalToWorldMatrix;
            // Takes the vertices within 0.02 of the lowest one, measured in the mesh's own units
            // before scaling, as the base of the piece.
            foreach (var local in mesh.Vertices.Where(v => v.Y < lowest + 0.02f))
            {
                var foot = Vector3.Transform(local, world);
                var ground = map.Terrain.HeightAt(foot.X, foot.Z);
                // Lets a piece stand on another, such as a bale on a bale: one solid must lie just
                // under the foot and be well clear 0.2 m above it. The piece's own solid cannot
                // vouch for it where it rises past the foot, as the upper point is then inside it
                // or too near.
                var restsOnAnother = map.Solids.Any(s => s.DistanceTo(foot - new Vector3(0f, 0.03f, 0f)) < 0.02f && s.DistanceTo(foot + new Vector3(0f, 0.2f, 0f)) > 0.1f);
                // One-sided: a foot may go any depth into the ground, which is how a level base
                // meets a slope. The check after this loop catches pieces sunk too far.
                Assert.True(foot.Y <= ground + 0.02f || restsOnAnother, $"{renderer.GameObject.Name} at {renderer.Transform.Position} floats {foot.Y - ground:F2} m above the ground at {foot}");
            }

            // Nor buried: a good part of it stands above the ground it is set on.
            var origin = renderer.Transform.Position;
            // The top is taken from transformed vertices, so tilt counts, while the height is the
            // untilted one. A piece 4 m tall must show more than 1 m above the ground at its
            // origin.
            var top = mesh.Vertices.Max(v => Vector3.Transform(v, world).Y);
            var height = (mesh.Vertices.Max(v => v.Y) - lowest) * renderer.Transform.LocalScale.Y;
            Assert.True(top - map.Terrain.HeightAt(origin.X, origin.Z) > 0.25f * height, $"{renderer.GameObject.Name} at {origin} is buried");
        }

        // If the names stopped matching, the loop would skip everything and pass without testing a
        // piece.
        Assert.True(checkedPieces > 100, $"only {checkedPieces} pieces checked: the names above no longer match the map's");
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void EveryPlacedPiece_HasASolidWithinItsOwnBounds(int seed)
    {
        var (engine, map) = BuiltMaps.Engine(seed);
        foreach (var renderer in engine.FindObjectsOfType<MeshRenderer>().Where(r => PlacedPieces.Contains(r.GameObject.Name)))
        {
            var mesh = renderer.Mesh!;
            var centre = Vector3.Transform(mesh.BoundsCenter, renderer.Transform.LocalToWorldMatrix);
            // The bounding radius is in mesh units, so it is scaled to metres: a radius of 2 at
            // scale 1.5 gives 3 m. One and the same solid must be centred within that on the
            // ground plane and also come that near the piece's centre.
            var reach = mesh.BoundsRadius * renderer.Transform.LocalScale.X;
            // Its own: centred within its footprint (a tall unseen solid may reach far above it), not merely a neighbour's.
            Assert.True(map.Solids.Any(s => Vector2.Distance(new Vector2(s.Center.X, s.Center.Z), new Vector2(centre.X, centre.Z)) < reach && s.DistanceTo(centre) < reach),
                $"{renderer.GameObject.Name} at {renderer.Transform.Position} has no solid of its own");
        }
    }

    [Fact]
    public void TheEdge_LeavesNoGapABodyCouldSlipThrough()
    {
        var map = BuiltMaps.For(MapBuilder.MissionSeed);
        const float bodyRadius = 0.3f;
        // Half the width of the band each ray crosses. The filter below adds a solid's size to it,
        // because the centre of a long piece can lie farther from the hedge's line than its
        // nearest face.
        const float reach = 8f;
        // Only what stands near the hedge's line can stop a body there.
        var nearTheEdge = map.Solids.Where(s => MathF.Abs(MapBorder.Inside(new Vector2(s.Center.X, s.Center.Z))) < reach + s.Size.Length()).ToList();
        for (var degrees = 0f; degrees < 360f; degrees += 0.5f)
        {
            var angle = degrees * MathF.PI / 180f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            foreach (var lift in new[] { 0.3f, 1.2f, 2.4f, 3.2f })
            {
                var stopped = false;
                // Steps of 0.2 m are shorter than the body's radius of 0.3, so no point on the ray
                // is more than about 0.1 m from a sample and a thin solid across it is not stepped
                // over. The ground height is read anew at each step, so the lift follows the
                // terrain.
                for (var r = MapBorder.MeanRadius - reach; r < MapBorder.MeanRadius + reach && !stopped; r += 0.2f)
                {
                    var at = direction * r;
                    var point = new Vector3(at.X, map.Terrain.HeightAt(at.X, at.Y) + lift, at.Y);
                    stopped = nearTheEdge.Exists(s => s.DistanceTo(point) < bodyRadius);
                }

                Assert.True(stopped, $"a body walking out at {degrees} degrees, {lift} m up, leaves the play area");
            }
        }
    }

    [Fact]
    public void TheGround_IsMadeAfterEverythingThatStandsOnIt()
    {
        // Pieces are drawn in the order they are made; the ground last lets the depth test skip the ground hidden behind them.
        var (engine, _) = BuiltMaps.Engine(MapBuilder.MissionSeed);
        var drawn = engine.Objects.Where(o => o.GetComponent<MeshRenderer>() is not null).Select(o => o.Name).ToList();

        var firstTile = drawn.IndexOf("TerrainTile");
        // IndexOf gives -1 when there is no tile and 0 when a tile was made first; both fail here.
        Assert.True(firstTile > 0);
        Assert.All(drawn.Skip(firstTile), name => Assert.Equal("TerrainTile", name));
    }

    [Fact]
    public void EachGroundTile_DrawsACoarserCopyFarOff_WhileItsColliderKeepsTheFullGrid()
    {
        var (engine, _) = BuiltMaps.Engine(MapBuilder.MissionSeed);
        var tiles = engine.Objects.Where(o => o.Name == "TerrainTile").ToList();

        Assert.NotEmpty(tiles);
        Assert.All(tiles, tile =>
        {
            var renderer = tile.GetComponent<MeshRenderer>()!;
            // IsType also fails on null, so a tile without a far mesh is caught before its
            // triangles are counted.
            var far = Assert.IsType<Cluckdown.Engine.Rendering.Mesh>(renderer.FarMesh);
            Assert.True(far.TriangleCount < renderer.Mesh!.TriangleCount);
            Assert.True(renderer.FarDistance > 0f);
            // A tile may lack a collider, but one that has it must share the very mesh instance
            // drawn near. Bodies and shots then meet the full grid even where the coarse copy is
            // drawn.
            if (tile.GetComponent<MeshCollider>() is { } collider)
                Assert.Same(renderer.Mesh, collider.Mesh);
        });
        // Without this, the collider check above would pass on a map where no tile had one.
        Assert.Contains(tiles, tile => tile.GetComponent<MeshCollider>() is not null);
    }

    [Fact]
    public void EveryTree_DrawsAFarCopyWithFewerFacesFarOff_FromADistanceThatGrowsWithTheTree()
    {
        var (engine, _) = BuiltMaps.Engine(MapBuilder.MissionSeed);
        var trees = engine.FindObjectsOfType<MeshRenderer>().Where(r => r.GameObject.Name == "Tree").ToList();

        Assert.True(trees.Count > 100);
        Assert.All(trees, tree =>
        {
            var far = Assert.IsType<Cluckdown.Engine.Rendering.Mesh>(tree.FarMesh);
            // The copy must save more than a fifth: a tree of 100 triangles may keep at most 79.
            Assert.True(far.TriangleCount < 0.8f * tree.Mesh!.TriangleCount, $"{tree.Mesh.Name}: {far.TriangleCount} of {tree.Mesh.TriangleCount}");
            Assert.True(tree.Still);
        });
        var (small, large) = (trees.MinBy(t => t.Transform.LocalScale.X)!, trees.MaxBy(t => t.Transform.LocalScale.X)!);
        // Equal ratios mean the distance is proportional to the scale: 60 m at scale 1 goes with
        // 90 m at scale 1.5. The next line needs two different sizes, since with a single size the
        // ratio would prove nothing.
        Assert.Equal(small.FarDistance / small.Transform.LocalScale.X, large.FarDistance / large.Transform.LocalScale.X, 3);
        Assert.True(large.FarDistance > small.FarDistance);
    }

    [Theory]
    [InlineData("Wheat")]
    [InlineData("Hedge")]
    public void EveryStretchOfRows_DrawsAFarCopyAboutAThirdAsDense_CoveringTheSameGround(string name)
    {
        var (engine, _) = BuiltMaps.Engine(MapBuilder.MissionSeed);
        var pieces = engine.FindObjectsOfType<MeshRenderer>().Where(r => r.GameObject.Name == name).ToList();

        Assert.NotEmpty(pieces);
        Assert.All(pieces, piece =>
        {
            var far = Assert.IsType<Cluckdown.Engine.Rendering.Mesh>(piece.FarMesh);
            // For a piece of 300 triangles the copy must have between 60 and 150.
            Assert.InRange(far.TriangleCount, 0.2f * piece.Mesh!.TriangleCount, 0.5f * piece.Mesh.TriangleCount);
            Assert.True(piece.FarDistance >= 20f, $"{name} turns far at {piece.FarDistance} m");
            // Comparing centre and radius shows that the copy is thinned across the whole stretch.
            // One that merely dropped an end would shift or shrink the bounds and be seen as a
            // jump when the meshes swap.
            Assert.True(Vector3.Distance(piece.Mesh.BoundsCenter, far.BoundsCenter) < 0.1f * piece.Mesh.BoundsRadius);
            Assert.Equal(piece.Mesh.BoundsRadius, far.BoundsRadius, 0.1f * piece.Mesh.BoundsRadius);
        });
    }

    [Fact]
    public void EveryTriangle_WindsTheWayItsNormalsFace()
    {
        var (engine, _) = BuiltMaps.Engine(MapBuilder.MissionSeed);
        // Pieces can share a mesh, so Distinct tests it once. The exception goes by the mesh's
        // name, not the object's.
        var meshes = engine.FindObjectsOfType<MeshRenderer>().Select(r => r.Mesh!).Where(m => !TwoSided.Contains(m.Name)).Distinct().ToList();

        Assert.True(meshes.Count > 20);
        foreach (var mesh in meshes)
        {
            var backwards = 0;
            for (var t = 0; t < mesh.TriangleCount; t++)
            {
                int a = mesh.Indices[3 * t], b = mesh.Indices[3 * t + 1], c = mesh.Indices[3 * t + 2];
                // The cross product follows the order of the indices. With a at the origin, b at
                // (0, 0, 1) and c at (1, 0, 0) it points up along Y, agreeing with upward normals;
                // swapping b and c turns it down.
                var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
                // Slivers with almost no area give a direction that is mostly rounding error, so
                // they are not judged.
                if (face.LengthSquared() < 1e-10f)
                    continue;
                // Summing the three normals judges the face by their common direction, so one
                // corner shaded at a slant does not count against it.
                if (Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) < 0f)
                    backwards++;
            }

            Assert.True(backwards == 0, $"{mesh.Name}: {backwards} of {mesh.TriangleCount} triangles wind against their normals and would be culled");
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void FromEveryStart_WhatTheViewHoldsStaysWithinTheBudgetOfTheDemoFarm(int seed)
    {
        var (engine, map) = BuiltMaps.Engine(seed);

        foreach (var start in map.Anchors.Starts)
        {
            var eye = start.Transform.Position + new Vector3(0f, 1.7f, 0f);
            foreach (var yaw in new[] { 0f, 90f, 180f, 270f })
            {
                // Turns +Z about the vertical: 0 degrees looks along +Z and 90 along +X. The pitch
                // stays level.
                var forward = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
                var vertices = VerticesInView.From(engine, eye, forward);
                // The limit holds for each single view, so one crowded direction fails even if the
                // others are nearly empty.
                Assert.True(vertices <= 80_000, $"{start.Name} looking {yaw} degrees sees {vertices} vertices");
            }
        }
    }

    /// <summary>
    /// Turns a map into text that compares by value: objects in engine order with their transforms,
    /// then the solids. A changed order counts as a difference, but a changed mesh shape does not
    /// show.
    /// </summary>
    private static List<string> Layout((GameEngine Engine, MissionMap Map) built) =>
        [.. built.Engine.Objects.Select(o => $"{o.Name} {o.Transform.Position} {o.Transform.Rotation} {o.Transform.LocalScale}"), .. built.Map.Solids.Select(s => s.ToString())];
}
