/*
 * Loads a scene twice on one engine, building the map of the same seed each time, and compares the
 * two results by reference: the root object must be new, while the ground and walk grid must be
 * the same instances. A second test asks for a plan with PlanAhead, collects it through For, and
 * compares its contents with a plan that MapPlan.Make builds directly.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Map;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.World.Map;

/// <summary>The map of a seed is planned once per engine, and each scene that shows it makes its objects from that plan.</summary>
public class MapPlansTests
{
    private const int Seed = 5;

    [Fact]
    public void ScenesThatShowTheMap_MakeFreshObjectsFromOnePlan_SharingItsMeshesAndWalkGrid()
    {
        var engine = TestEngines.Create();
        var maps = new List<MissionMap>();
        engine.Scenes.Register("farm", e => maps.Add(MapBuilder.Build(e, Seed)));

        engine.Scenes.LoadScene("farm");
        engine.Step(1);
        // Taken before the second load, which destroys this scene's objects, so that the two sets
        // of tile meshes can be compared.
        var firstTiles = Tiles(engine);
        var firstRoot = maps[0].Root;
        engine.Scenes.LoadScene("farm");
        engine.Step(1);

        Assert.True(firstRoot.IsDestroyed);
        Assert.NotSame(firstRoot, maps[1].Root);
        Assert.Equal(firstTiles, Tiles(engine));
        Assert.Same(maps[0].Walkability, maps[1].Walkability);
        Assert.Same(maps[0].Ground, maps[1].Ground);
        Assert.Same(MapPlans.Of(engine).For(Seed).Walkability, maps[1].Walkability);
    }

    [Fact]
    public void APlanMadeAheadOnAWorker_IsTheSameMapAsOneMadeWhenFirstAskedFor()
    {
        var ahead = MapPlans.Of(TestEngines.Create());
        ahead.PlanAhead(Seed);
        var inline = MapPlan.Make(Seed);

        var planned = ahead.For(Seed);

        Assert.Equal(inline.Solids, planned.Solids);
        Assert.Equal(inline.Anchors.ChickenSpawnPoints, planned.Anchors.ChickenSpawnPoints);
        // Pieces are reduced to tuples of name and transform, so two separately made plans compare
        // by value.
        Assert.Equal(inline.Pieces.Select(p => (p.Name, p.Position, p.Rotation, p.Scale)), planned.Pieces.Select(p => (p.Name, p.Position, p.Rotation, p.Scale)));
        Assert.Same(planned, ahead.For(Seed));
        Assert.NotSame(planned, ahead.For(Seed + 1));
    }

    private static List<Mesh> Tiles(GameEngine engine) =>
        [.. engine.FindObjectsOfType<MeshRenderer>().Where(r => r.GameObject.Name == "TerrainTile").Select(r => r.Mesh!)];
}
