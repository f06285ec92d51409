/*
 * Builds the farm scene and checks what a viewer would notice: the camera and sun, the flock, the
 * trees, the fog, the drawing cost and the mission map behind it all. Most tests go through
 * BuildFarm, which makes an engine with a given seed and runs FarmScenery.Build inside a build
 * scope, and then search the engine's objects. Ground finds the terrain, the measure for heights.
 * Layout turns a scene into text so that two builds can be compared.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.World;
using Cluckdown.Game.World.Ground;
using Cluckdown.Game.World.Map;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.World;

public class FarmSceneryTests
{
    /// <summary>What software rendering carries at 60 frames a second with room for the game on top.</summary>
    private const int VertexBudget = 80_000;

    [Fact]
    public void Build_MakesAMainCameraAtEyeHeightAndOneSun()
    {
        var engine = BuildFarm(1);

        var camera = engine.MainCamera;
        Assert.NotNull(camera);
        Assert.Equal(Camera.MainCameraTag, camera.GameObject.Tag);
        var eye = camera.Transform.Position;
        // Eye height is measured from the ground under the camera, not from zero, since the
        // terrain is uneven.
        Assert.Equal(FarmView.EyeHeight, eye.Y - Ground(engine).HeightAt(eye.X, eye.Z), 2);
        var sun = Assert.Single(engine.FindObjectsOfType<DirectionalLight>());
        // Forward is the way the light travels; a Y below -0.3 puts it at least about 17 degrees
        // below the horizontal.
        Assert.True(sun.Transform.Forward.Y < -0.3f, "the sun should shine down onto the farm");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(99)]
    public void Build_PutsAFlockOnTheGroundInThePaddockAndInView(int seed)
    {
        var engine = BuildFarm(seed);
        var terrain = Ground(engine);
        var chickens = engine.FindObjectsOfType<AI>().Select(c => c.Transform).ToList();

        // The flock's size may differ from seed to seed, so only a range is fixed.
        Assert.InRange(chickens.Count, 8, 15);
        foreach (var chicken in chickens)
        {
            var p = chicken.Position;
            Assert.True(MapLayout.InPaddock(new Vector2(p.X, p.Z)), $"a chicken stands outside the paddock at {p}");
            Assert.Equal(terrain.HeightAt(p.X, p.Z), p.Y, 3);
        }

        var camera = engine.MainCamera!;
        // A chicken's position is at its feet on the ground, so the point tested is raised 0.3
        // towards its body.
        var seen = chickens.Count(c => InView(camera, c.Position + new Vector3(0, 0.3f, 0)));
        // Integer division rounds the half down: for 15 chickens, 7 in view are enough.
        Assert.True(seen >= chickens.Count / 2, $"only {seen} of {chickens.Count} chickens are in view");
    }

    [Fact]
    public void Build_KeepsWhatTheViewHoldsWithinTheVertexBudgetAndGivesEveryRendererAMesh()
    {
        var engine = BuildFarm(5);
        var renderers = engine.FindObjectsOfType<MeshRenderer>().ToList();

        Assert.All(renderers, r => Assert.NotNull(r.Mesh));
        // The farm is the whole mission map now; the renderer leaves out what lies outside the view, so the view is what counts.
        var camera = engine.MainCamera!.Transform;
        // The lower bound matters too: a camera facing almost nothing would otherwise pass the
        // budget with ease.
        Assert.InRange(VerticesInView.From(engine, camera.Position, camera.Forward), 10_000, VertexBudget);
    }

    [Fact]
    public void Build_ShowsTheMissionsOwnMap_FromTheSamePlanAndMeshes()
    {
        var engine = BuildFarm(2);
        // The plan is asked for by the mission's seed while the engine runs on seed 2, so the farm
        // has to use the mission's map whatever its own seed.
        var plan = MapPlans.Of(engine).For(MapBuilder.MissionSeed);

        var farmhouse = engine.FindObjectsOfType<MeshRenderer>().Single(r => r.GameObject.Name == "Farmhouse");
        // Same demands the very mesh object of the plan; an equal copy built again would fail.
        Assert.Same(plan.Pieces.Single(p => p.Name == "Farmhouse").Mesh, farmhouse.Mesh);
        Assert.Contains(engine.FindObjectsOfType<Cluckdown.Engine.Physics.MeshCollider>(), c => c.GameObject.Name == "TerrainTile");
    }

    [Fact]
    public void Build_TheSameSeedRepeatsTheFarmAndAnotherSeedChangesIt()
    {
        var first = Layout(BuildFarm(7));
        var again = Layout(BuildFarm(7));
        var other = Layout(BuildFarm(8));

        // The lists are compared in order, so a repeated build must also create its objects in the
        // same sequence.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Build_LaysShadowsOnTheTerrainAndMakesItFindable()
    {
        var engine = BuildFarm(3);
        var terrain = Ground(engine);

        var groundHeight = engine.RenderSettings.GroundHeight;
        Assert.NotNull(groundHeight);
        // No tolerance is given, so the shadow height must be exactly what the terrain answers.
        Assert.Equal(terrain.HeightAt(60f, -40f), groundHeight(60f, -40f));
        // Fog in the horizon's colour lets distant ground fade into the sky without a visible
        // edge.
        Assert.Equal(engine.RenderSettings.SkyHorizon, engine.RenderSettings.FogColor);
    }

    [Fact]
    public void Build_KeepsTreesOffThePathsAndOutOfThePaddock()
    {
        var engine = BuildFarm(11);
        var trees = engine.Objects.Where(o => o.Name == "Tree").Select(o => new Vector2(o.Transform.Position.X, o.Transform.Position.Z)).ToList();

        // Assert.All passes on an empty list, so without this check a farm with no trees would
        // satisfy both rules below.
        Assert.NotEmpty(trees);
        Assert.All(trees, t => Assert.False(MapLayout.InPaddock(t, -3f), $"a tree grows in the paddock at {t}"));
        Assert.All(trees, t => Assert.True(MapLayout.DistanceToPath(t) > MapLayout.PathHalfWidth, $"a tree grows on a path at {t}"));
    }

    [Fact]
    public void Farm_RunsForAWhileWithoutLoggingAProblem()
    {
        var engine = TestEngines.Create(new EngineOptions { Seed = 4 });
        var log = new CaptureLogSink();
        // The sink is attached before the build, so problems logged while building count as well
        // as those logged while running.
        engine.Log.AddSink(log);
        using (engine.BeginBuild())
            FarmScenery.Build(engine);

        engine.Step(300);

        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Information);
    }

    private static GameEngine BuildFarm(int seed)
    {
        var engine = TestEngines.Create(new EngineOptions { Seed = seed });
        // The build scope closes before the engine is handed back, so callers receive a finished
        // scene.
        using (engine.BeginBuild())
            FarmScenery.Build(engine);
        return engine;
    }

    private static Terrain Ground(GameEngine engine) => engine.FindObjectOfType<GroundSurface>()!.Terrain!;

    /// <summary>
    /// One line per object with its name and placement. Meshes and colours are left out, so a
    /// difference in those alone does not show.
    /// </summary>
    private static List<string> Layout(GameEngine engine) =>
        [.. engine.Objects.Select(o => $"{o.Name} {o.Transform.Position} {o.Transform.Rotation} {o.Transform.LocalScale}")];

    /// <summary>Whether a point falls inside the picture of a 16:9 window.</summary>
    private static bool InView(Camera camera, Vector3 point)
    {
        var local = Vector3.Transform(point, camera.Transform.WorldToLocalMatrix);
        // Points behind the camera or nearer than the clip plane are rejected first; the divisions
        // by Z below would mirror points behind it into the picture.
        if (local.Z <= camera.NearClip)
            return false;
        // The field of view is vertical and in degrees, so dividing by 360 instead of 180 gives
        // half the angle in radians. At 60 degrees the limit is tan 30, about 0.577, upwards and
        // 16/9 of that, about 1.03, sideways.
        var tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return MathF.Abs(local.Y / local.Z) < tanY && MathF.Abs(local.X / local.Z) < tanY * 16f / 9f;
    }
}
