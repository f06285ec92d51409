/*
 * Checks the menu camera's path as plain geometry, without opening the menu or running a frame.
 * Farm builds the scenery for a seed and plans a path from the paddock's corners, the solids and
 * the terrain height, and the tests sample it every half degree. A hand-made wall and hill show
 * that the sight check does say no when something is in the way.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.World;
using Cluckdown.Game.World.Map;
using Cluckdown.Game.World.Solids;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.FrontEnd;

public sealed class MenuCameraPathTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(77)]
    public void AllTheWayRound_TheMenusCamera_SeesTheWholePaddockPastEveryBuildingTreeAndHill(int seed)
    {
        var (map, path) = Farm(seed);

        for (var degrees = 0f; degrees < 360f; degrees += 0.5f)
        {
            var eye = path.PositionAt(degrees);
            Assert.True(path.SeesAll(eye, map.Solids, map.Terrain.HeightAt), $"at {degrees} degrees the camera at {eye} does not see the whole paddock");
            // Measured from the ground below the camera, because the terrain's height varies.
            Assert.True(eye.Y - map.Terrain.HeightAt(eye.X, eye.Z) > 3f, $"at {degrees} degrees the camera at {eye} is down in the grass");
        }
    }

    [Fact]
    public void TheCamera_DriftsWithoutJumps_AndStaysOutOfThePaddock()
    {
        var (_, path) = Farm(1);

        for (var degrees = 0f; degrees < 360f; degrees += 0.5f)
        {
            // The last pair is 359.5 and 360, so the end of the round is covered too. On a plain
            // circle, 0.6 m per half degree would allow a radius of about 69 m.
            var step = Vector3.Distance(path.PositionAt(degrees), path.PositionAt(degrees + 0.5f));
            Assert.True(step < 0.6f, $"the camera jumps {step} m at {degrees} degrees");
            var eye = path.PositionAt(degrees);
            Assert.False(MapLayout.InPaddock(new Vector2(eye.X, eye.Z)), $"at {degrees} degrees the camera is over the paddock");
        }
    }

    [Fact]
    public void ALineThroughAWallOrAHill_IsNotClear()
    {
        Solid[] wall = [Solid.StandingBox(new Vector3(0f, 0f, 5f), new Vector3(10f, 6f, 1f))];
        static float Flat(float x, float z) => 0f;
        static float Hill(float x, float z) => z is > 3f and < 7f ? 8f : 0f;

        // Halfway, at z = 5, the line from height 3 to height 1 is at 2, below the wall's 6 and
        // the hill's 8. Starting from 18 it passes there at 9.5 and clears the wall.
        Assert.False(MenuCameraPath.SeesClearly(new Vector3(0f, 3f, 10f), new Vector3(0f, 1f, 0f), wall, Flat));
        Assert.True(MenuCameraPath.SeesClearly(new Vector3(0f, 18f, 10f), new Vector3(0f, 1f, 0f), wall, Flat));
        Assert.False(MenuCameraPath.SeesClearly(new Vector3(0f, 3f, 10f), new Vector3(0f, 1f, 0f), [], Hill));
    }

    private static (MissionMap Map, MenuCameraPath Path) Farm(int seed)
    {
        var engine = TestEngines.Create(new EngineOptions { Seed = seed });
        MissionMap map;
        // The build scope closes before Plan is called, so the path is planned round finished
        // scenery.
        using (engine.BeginBuild())
            map = FarmScenery.Build(engine);
        return (map, MenuCameraPath.Plan(MapLayout.PaddockMin, MapLayout.PaddockMax, map.Solids, map.Terrain.HeightAt));
    }
}
