using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Levels;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Ads;
using Cluckdown.Game.Tests.Player;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Ui;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Tests.Mission;

/// <summary>
/// A headless game with the level-progress service, a ready video-ad stand-in and every level's scene: each mission's is
/// the mission controller with the real mission screen and 15 empty enemy groups (no map), with a player on flat ground
/// when asked. Scenes named outside the configuration can be added, for names the mission table does not know.
/// The mission counters are put back as a fresh process has them.
/// </summary>
internal sealed class MissionTestScene
{
    public const float Frame = 1f / 60f;

    private static readonly IconSet Icons = new();

    public MissionTestScene(bool withPlayer = false, int seed = 1)
    {
        Game = new GameTestEngine(seed);
        LevelManager.paused = false;
        LevelManager.EnimesToKill = 0;
        LevelManager.HeadShots = 0;
        LevelManager.moneyGainedText = 0;
        Levels = new LevelProgress(Engine);
        Engine.Services.Add<ILevelProgress>(Levels);
        Engine.Services.Add<IVideoAdService>(Video);
        Engine.Services.Add(new PlayerSettings(Engine.Prefs, Engine.Log));
        Engine.Services.Add(Icons);
        GameActions.Install(Engine);
        PlayerTemplate.Register(Engine);
        KitCollisions.Configure(Engine.Physics);
        Engine.Input.AddSource(Hands);
        Video.Initialize("test-game");
        Video.Fill();
        foreach (var level in LevelConfiguration.Standard.Levels)
            Engine.Scenes.Register(level.Scene, level.IsMission ? e => BuildMission(e, withPlayer) : _ => { });
        WithPlayer = withPlayer;
    }

    public GameTestEngine Game { get; }

    public GameEngine Engine => Game.Engine;

    public LevelProgress Levels { get; }

    public StandInVideoAdService Video { get; } = new();

    /// <summary>The actions a player presses, and their mouse.</summary>
    public KitTestScene.ScriptedHands Hands { get; } = new();

    public bool WithPlayer { get; }

    public LevelManager Manager => Engine.FindObjectOfType<LevelManager>() ?? throw new InvalidOperationException("No mission is loaded.");

    public FPSPlayer Player => Engine.FindObjectOfType<FPSPlayer>() ?? throw new InvalidOperationException("No player.");

    public IReadOnlyList<GameObject> Groups => Manager.EnemySpawner;

    /// <summary>Registers a mission scene under a name that is no level's, so it plays that name.</summary>
    public MissionTestScene WithScene(string name)
    {
        Engine.Scenes.Register(name, e => BuildMission(e, WithPlayer));
        return this;
    }

    /// <summary>Loads the scene and runs its first frame: set-up and the loop's first pass. A player comes with empty hands.</summary>
    public LevelManager Load(string scene)
    {
        Engine.Scenes.LoadScene(scene);
        Step();
        if (WithPlayer && Engine.FindObjectOfType<FPSPlayer>()?.Weapons is { } weapons)
            Unarmed.Disarm(weapons);
        return Manager;
    }

    public void Step(int frames = 1) => Engine.Step(frames, Frame);

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    private static void BuildMission(GameEngine engine, bool withPlayer)
    {
        var manager = engine.CreateObject("LevelManager").AddComponent<LevelManager>();
        var groups = new GameObject[MissionTable.Groups.Count];
        for (var i = 0; i < groups.Length; i++)
        {
            groups[i] = engine.CreateObject($"Enemy Group {i:00}");
            groups[i].SetActive(false);
        }

        manager.EnemySpawner = groups;
        MissionScreenBuilder.Build(engine, manager);
        if (!withPlayer)
            return;
        var ground = engine.CreateObject("Ground");
        ground.Layer = KitLayers.Ground;
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var spawn = engine.CreateObject("SpawnPoint").AddComponent<SpawnPoint>();
        spawn.spawnLocations = [.. Enumerable.Range(0, SpawnPoint.StartCount).Select(i => Start(engine, i))];
    }

    private static GameObject Start(GameEngine engine, int index)
    {
        var start = engine.CreateObject($"Start {index:00}");
        start.Transform.Position = new Vector3(index * 2f, 0f, 0f);
        return start;
    }
}
