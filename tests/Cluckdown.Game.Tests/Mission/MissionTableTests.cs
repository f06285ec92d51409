/*
 * Checks MissionTable.Find and MissionTable.Groups against a second copy of the table, written out
 * by hand in Rows. All hundred missions are looked up under the joined and the spaced form of
 * their name, and near misses must find nothing. A last test reads the groups directly, to show
 * that they divide the missions without gap or overlap. A change to the game's table therefore has
 * to be made in Rows too, and in the inline cases it touches.
 */
using Cluckdown.Game.Mission;

namespace Cluckdown.Game.Tests.Mission;

public sealed class MissionTableTests
{
    /// <summary>Every mission's row as the table gives it: the group, its time limit and its kill target.</summary>
    private static readonly Dictionary<int, (int Group, float Time, int Target)> Expected = Rows();

    public static TheoryData<int> AllMissions => [.. Enumerable.Range(1, 100)];

    [Theory]
    [MemberData(nameof(AllMissions))]
    public void EveryMission_FindsOneRow_UnderBothFormsOfItsName(int number)
    {
        var joined = MissionTable.Find("Mission" + number);
        var spaced = MissionTable.Find("Mission " + number);

        Assert.NotNull(joined);
        // Both spellings must give the very same row object, not just equal values.
        Assert.Same(joined, spaced);
        Assert.Equal(Expected[number], (joined.Index, joined.TimeLimit, joined.KillTarget));
    }

    [Theory]
    [InlineData("Mission7", 6, 800f, 14)]
    [InlineData("Mission 7", 6, 800f, 14)]
    [InlineData("Mission1", 0, 600f, 5)]
    [InlineData("Mission15", 14, 1000f, 30)]
    [InlineData("Mission 100", 13, 1000f, 27)]
    [InlineData("Mission 61", 8, 900f, 17)]
    [InlineData("Mission62", 8, 900f, 17)]
    [InlineData("Mission88", 11, 1000f, 23)]
    [InlineData("Mission 88", 11, 1000f, 23)]
    public void AMissionsName_GivesItsGroup_ItsClockAndItsTarget(string name, int group, float time, int target)
    {
        var row = MissionTable.Find(name)!;

        Assert.Equal((group, time, target), (row.Index, row.TimeLimit, row.KillTarget));
    }

    /// <summary>
    /// The match is exact: case counts, one plain space at most may stand before the number, and
    /// the number has no sign, leading zero or padding. Handing the rest of the name to int.Parse
    /// would let "+7", "05" and "7 " through, which these cases rule out.
    /// </summary>
    [Theory]
    [InlineData("mission 5")]
    [InlineData("MISSION5")]
    [InlineData("Mission05")]
    [InlineData("Mission 05")]
    [InlineData("Mission 101")]
    [InlineData("Mission0")]
    [InlineData("Mission  7")]
    [InlineData(" Mission 7")]
    [InlineData("Mission 7 ")]
    [InlineData("Mission\t7")]
    [InlineData("Mission-7")]
    [InlineData("Mission +7")]
    [InlineData("Mission 1000")]
    [InlineData("Mission \u0663")]
    [InlineData("Mission")]
    [InlineData("Mission ")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("MainMenu")]
    public void AnyOtherName_FindsNoRow(string? name) => Assert.Null(MissionTable.Find(name));

    [Fact]
    public void TheRows_ShareTheHundredMissionsOut_WithNoneLeftOver()
    {
        var listed = MissionTable.Groups.SelectMany(g => g.Missions).Order().ToList();

        // Sorted but not made distinct, so a mission listed twice fails here just as a missing one
        // does.
        Assert.Equal(Enumerable.Range(1, 100), listed);
        // The indexes are not sorted first, so the groups must also stand in index order.
        Assert.Equal(Enumerable.Range(0, 15), MissionTable.Groups.Select(g => g.Index));
    }

    private static Dictionary<int, (int, float, int)> Rows()
    {
        // The table as the game's design sets it, with 61 and 62 in group 8 and 88 in group 11.
        (int Group, float Time, int Target, int[] Missions)[] rows =
        [
            (0, 600, 5, [1]), (1, 600, 7, [2, 41]), (2, 600, 8, [3, 17, 22, 50, 69]),
            (3, 700, 9, [4, 16, 24, 34, 49, 59, 73, 84, 97]), (4, 700, 11, [5, 19, 23, 42, 51, 68, 80, 94]),
            (5, 800, 12, [6, 25, 33, 48, 58, 76, 85, 92]), (6, 800, 14, [7, 20, 26, 44, 55, 70, 83, 96]),
            (7, 900, 16, [8, 30, 35, 39, 52, 67, 79, 93]), (8, 900, 17, [9, 21, 27, 31, 53, 61, 62, 74, 91]),
            (9, 900, 19, [10, 29, 36, 37, 46, 60, 77, 86]), (10, 900, 21, [11, 28, 54, 63, 71, 82, 90, 99]),
            (11, 1000, 23, [12, 32, 45, 56, 66, 75, 88, 89, 98]), (12, 1000, 25, [13, 18, 40, 47, 64, 78, 87, 95]),
            (13, 1000, 27, [14, 38, 43, 57, 65, 72, 81, 100]), (14, 1000, 30, [15]),
        ];
        // Turns each row into one entry per mission: (1, 600, 7, [2, 41]) becomes 2 → (1, 600, 7)
        // and 41 → (1, 600, 7). ToDictionary throws if a mission stands in two rows.
        return rows.SelectMany(r => r.Missions.Select(m => (m, (r.Group, r.Time, r.Target)))).ToDictionary(p => p.m, p => p.Item2);
    }
}
