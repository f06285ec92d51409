/*
 * Walks a point past mapped dangers to check that Steer bends the way round them and leaves a
 * distant way unchanged.
 */
using System.Numerics;
using Cluckdown.Game.Bot;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.Tests.Bot;

public class HazardsTests
{
    public static TheoryData<string, Vector2, float> Dangers => new()
    {
        { "a mine", MapHazards.Mines[0], Hazards.MineBerth },
        { "the hive", MapHazards.Hive, Hazards.HiveBerth },
    };

    [Theory]
    [MemberData(nameof(Dangers))]
    public void AWalkStraightAtADanger_IsBentRoundIt(string what, Vector2 danger, float berth)
    {
        // Starts 4 m outside the berth and 0.1 m off the centre line, so the walk is not perfectly
        // head-on.
        var at = danger + new Vector2(-(berth + 4f), 0.1f);
        var closest = float.MaxValue;
        for (var i = 0; i < 400; i++)
        {
            // Aims afresh each step at a goal 4 m beyond the berth on the far side; 400 steps of
            // 0.05 m make 20 m.
            var way = Hazards.Steer(at, danger + new Vector2(berth + 4f, 0f) - at);
            at += Vector2.Normalize(way) * 0.05f;
            closest = MathF.Min(closest, Vector2.Distance(at, danger));
        }

        // The path may cut up to 0.6 m into the berth.
        Assert.True(closest > berth - 0.6f, $"the walk came {closest} m from {what}");
        Assert.True(at.X > danger.X, $"the walk past {what} never got past it");
    }

    [Fact]
    public void AWayFarFromEveryDanger_IsLeftAsItIs()
    {
        var way = new Vector2(3f, 1f);

        Assert.Equal(way, Hazards.Steer(new Vector2(-40f, 30f), way));
    }
}
