/*
 * Pins down the standard level list: its order, how a level is found by name or by scene, and
 * which level follows which. The configuration is only queried, so one static instance serves all
 * the tests. Find accepts a mission with or without the space before its number, while ForScene
 * accepts the scene's name alone. After takes a level rather than a name, so its tests look the
 * level up with Find first.
 */
using Cluckdown.Game.Levels;

namespace Cluckdown.Game.Tests.Levels;

public sealed class LevelConfigurationTests
{
    private static readonly LevelConfiguration Configuration = LevelConfiguration.Standard;

    [Fact]
    public void Levels_AreTheTwoMenusThenTheHundredMissionsInOrder()
    {
        var expected = new[] { "MainMenu", "LevelMenu" }.Concat(Enumerable.Range(1, 100).Select(n => $"Mission {n}"));

        Assert.Equal(expected, Configuration.Levels.Select(l => l.Name));
        Assert.All(Configuration.Levels, l => Assert.Equal(l.Name, l.Scene));
        Assert.Equal(Enumerable.Range(1, 100), Configuration.Missions.Select(m => m.Mission));
    }

    /// <summary>
    /// Assert.Same demands the very same object from each lookup, not just an equal one.
    /// </summary>
    [Fact]
    public void Find_TakesEitherFormOfEveryMissionsName_ToTheSameLevel()
    {
        for (var n = 1; n <= 100; n++)
        {
            var level = Configuration.Mission(n);
            Assert.NotNull(level);
            Assert.Same(level, Configuration.Find($"Mission {n}"));
            Assert.Same(level, Configuration.Find($"Mission{n}"));
            Assert.Same(level, Configuration.ForScene($"Mission {n}"));
        }
    }

    /// <summary>
    /// The match is exact: no change of case, no trimming, no leading zero and no second space. 0
    /// and 101 are the numbers just outside the missions, and null is answered with null rather
    /// than an exception.
    /// </summary>
    [Theory]
    [InlineData("mission 7")]
    [InlineData("MISSION 7")]
    [InlineData("Mission07")]
    [InlineData("Mission 07")]
    [InlineData("Mission  7")]
    [InlineData(" Mission 7")]
    [InlineData("Mission 7 ")]
    [InlineData("Mission 0")]
    [InlineData("Mission 101")]
    [InlineData("Mission101")]
    [InlineData("Mission")]
    [InlineData("Main Menu")]
    [InlineData("mainmenu")]
    [InlineData("levels")]
    [InlineData("")]
    [InlineData(null)]
    public void Find_OfAnyOtherSpelling_IsNoLevel(string? name) => Assert.Null(Configuration.Find(name));

    /// <summary>
    /// "Mission7" is a name Find would accept, but no scene is called that.
    /// </summary>
    [Fact]
    public void ForScene_TakesOnlyTheScenesOwnName()
    {
        Assert.Equal("LevelMenu", Configuration.ForScene("LevelMenu")?.Name);
        Assert.Null(Configuration.ForScene("Mission7"));
        Assert.Null(Configuration.ForScene("ui"));
    }

    /// <summary>Levels and the level after each, at the seams of the order; the service's next-level tests use them too.</summary>
    public static TheoryData<string, string> Successions => new()
    {
        { "MainMenu", "LevelMenu" },
        { "LevelMenu", "Mission 1" },
        { "Mission 1", "Mission 2" },
        { "Mission 50", "Mission 51" },
        { "Mission 99", "Mission 100" },
    };

    [Theory]
    [MemberData(nameof(Successions))]
    public void After_IsTheNextLevelInOrder(string from, string next) =>
        Assert.Equal(next, Configuration.After(Configuration.Find(from)!)?.Name);

    /// <summary>
    /// The order ends here and does not wrap round to the menus.
    /// </summary>
    [Fact]
    public void After_TheLastLevel_IsNothing() => Assert.Null(Configuration.After(Configuration.Find("Mission 100")!));

    /// <summary>
    /// The missions come before the menus in this text, unlike in Levels. The error for an unknown
    /// level name quotes the same text, so a change here shows there too.
    /// </summary>
    [Fact]
    public void KnownNames_ShowTheFormOfTheNames() =>
        Assert.Equal("Mission 1 \u2026 Mission 100, MainMenu, LevelMenu", Configuration.KnownNames);
}
