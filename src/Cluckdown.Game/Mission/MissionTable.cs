namespace Cluckdown.Game.Mission;

/// <summary>
/// Which of the 15 enemy groups each mission releases, with its time limit and kill target. A name outside the table (no
/// mission's name in either form) finds no row: the mission then releases no group, lasts <see cref="FallbackTimeLimit"/>
/// seconds and asks for a random number of kills (see <see cref="LevelManager"/>).
/// </summary>
public static class MissionTable
{
    public const float FallbackTimeLimit = 1000f;

    /// <summary>The fallback's kill target is drawn from this, the upper bound left out: 4 to 9.</summary>
    public const int FallbackTargetMin = 4;

    public const int FallbackTargetMax = 10;

    // Missions 61 and 62 join group 8 and mission 88 group 11. Each of the three had a row for one form of its name at most
    // ("Mission61" and "Mission 62" reached group 8, mission 88 none), so the other form would have released no chickens and
    // could never be won. Group 8 (900 s, 17 kills) is the row the two forms that worked already chose; 88 sits between
    // missions 87 (25 kills) and 89 (23 kills), and group 11 asks 23 in 1000 s, the pace of its neighbours.
    public static IReadOnlyList<MissionGroup> Groups { get; } =
    [
        new(0, 600f, 5, [1]),
        new(1, 600f, 7, [2, 41]),
        new(2, 600f, 8, [3, 17, 22, 50, 69]),
        new(3, 700f, 9, [4, 16, 24, 34, 49, 59, 73, 84, 97]),
        new(4, 700f, 11, [5, 19, 23, 42, 51, 68, 80, 94]),
        new(5, 800f, 12, [6, 25, 33, 48, 58, 76, 85, 92]),
        new(6, 800f, 14, [7, 20, 26, 44, 55, 70, 83, 96]),
        new(7, 900f, 16, [8, 30, 35, 39, 52, 67, 79, 93]),
        new(8, 900f, 17, [9, 21, 27, 31, 53, 61, 62, 74, 91]),
        new(9, 900f, 19, [10, 29, 36, 37, 46, 60, 77, 86]),
        new(10, 900f, 21, [11, 28, 54, 63, 71, 82, 90, 99]),
        new(11, 1000f, 23, [12, 32, 45, 56, 66, 75, 88, 89, 98]),
        new(12, 1000f, 25, [13, 18, 40, 47, 64, 78, 87, 95]),
        new(13, 1000f, 27, [14, 38, 43, 57, 65, 72, 81, 100]),
        new(14, 1000f, 30, [15]),
    ];

    private static readonly MissionGroup?[] ByNumber = IndexByNumber();

    /// <summary>The row of the mission named <paramref name="name"/> (either form), or null when it names no mission.</summary>
    public static MissionGroup? Find(string? name) =>
        MissionName.TryParse(name, out var number) ? ByNumber[number] : null;

    private static MissionGroup?[] IndexByNumber()
    {
        var byNumber = new MissionGroup?[MissionName.Count + 1];
        foreach (var group in Groups)
        {
            foreach (var mission in group.Missions)
                byNumber[mission] = byNumber[mission] is null ? group : throw new InvalidOperationException($"Mission {mission} is in two rows.");
        }

        return byNumber;
    }
}
