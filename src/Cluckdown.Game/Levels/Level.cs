namespace Cluckdown.Game.Levels;

/// <summary>
/// One entry of the level configuration: the name the game knows a level by, the scene that plays it, and for a
/// mission its number (1 to 100; 0 for the menus).
/// </summary>
public sealed record Level(string Name, string Scene, int Mission = 0)
{
    public bool IsMission => Mission > 0;
}
