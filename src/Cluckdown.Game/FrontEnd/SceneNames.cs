namespace Cluckdown.Game.FrontEnd;

/// <summary>The front end's scenes, by the names the game loads them with.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string LevelMenu = "LevelMenu";
}
