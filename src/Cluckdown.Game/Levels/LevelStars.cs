namespace Cluckdown.Game.Levels;

/// <summary>The three star properties a won mission sets, from the first star to the third.</summary>
public static class LevelStars
{
    public const string Star1 = "star_1";
    public const string Star2 = "star_2";
    public const string Star3 = "star_3";

    public static IReadOnlyList<string> Properties { get; } = [Star1, Star2, Star3];
}
