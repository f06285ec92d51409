using Cluckdown.Engine.Core;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Levels;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Player;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.Scenes;

/// <summary>
/// The hundred mission scenes, "Mission 1" to "Mission 100" as the level configuration names them, all built alike: the
/// farm, the player's start (<see cref="SpawnPoint"/>, with the map's 25 starts; the map tags its spare markers itself), and
/// the mission controller with the map's 15 enemy groups, still inactive, and the mission screen. The controller and the
/// start read the mission from the level's name when they start. A save that has never had the first run's start gets it
/// first, as the main menu would have given it.
/// </summary>
/// <remarks>
/// Scenes/: each scene built from the features: these missions, the front end's (FrontEndScenes: splash, main menu, level menu), and the scenes for trying things
/// (MapScene, FlockScene, AdsScene, UiDemoScene, LevelSelectScene, DemoScenes) with their small components.
/// </remarks>
public static class MissionScene
{
    public static void Register(GameEngine engine)
    {
        PlayerTemplate.Register(engine);
        foreach (var mission in LevelConfiguration.Standard.Missions)
            engine.Scenes.Register(mission.Scene, Build);
    }

    public static void Build(GameEngine engine)
    {
        // A new player sent straight here, past the main menu, starts with the first run's money, packs and look, not nothing.
        MainMenuManager.SeedFirstRunIfNew(engine);
        GameSounds.PrepareForPlay(engine);
        var map = MapBuilder.Build(engine);
        var anchors = map.Anchors;
        Chickens.MissionFlock.Build(engine, map);

        var spawn = engine.CreateObject("SpawnPoint").AddComponent<SpawnPoint>();
        spawn.spawnLocations = [.. anchors.Starts];

        var manager = engine.CreateObject("LevelManager").AddComponent<LevelManager>();
        manager.EnemySpawner = [.. anchors.EnemyGroups.Select(g => g.Group)];
        manager.GameObject.AddComponent<LastKillSound>().Manager = manager;
        MissionScreenBuilder.Build(engine, manager);
    }
}
