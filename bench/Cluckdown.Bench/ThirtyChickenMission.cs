using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Game;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Player;
using Cluckdown.Game.Scenes;
using Cluckdown.Game.State;

namespace Cluckdown.Bench;

/// <summary>
/// A real mission with exactly 30 living chickens: mission 11 (group 10, roosters among the hens) with its group's target
/// set to 20 before the spawner starts, so the spawner lets 27 loose as it always does, beside the 3 tame hens. The player
/// either stands at the mission's start, or is put in the flock's area and runs round it in a wide circle at a sprint,
/// so that hens keep running off.
/// </summary>
public static class ThirtyChickenMission
{
    public const string Mission = "Mission 11";

    private const int Group = 10;
    private const int GroupTarget = 20;
    private const int SettleFrames = 60;
    private const int WarmupFrames = 300;

    public static GameEngine Standing() => Create(running: false);

    public static GameEngine Running() => Create(running: true);

    private static GameEngine Create(bool running)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        CluckdownGame.Install(engine);
        engine.Scenes.Register(Mission, e =>
        {
            MissionScene.Build(e);
            SpawnerOf(e).killTarget = GroupTarget;
        });
        engine.Scenes.LoadScene(Mission);
        var circling = new Circling(engine);
        if (running)
            engine.Input.AddSource(circling);
        // The start spot is taken a few frames in; only then can the player be moved to the flock.
        engine.Step(SettleFrames, 1f / 60f);
        if (running)
        {
            var spawner = SpawnerOf(engine);
            engine.FindWithTag(AI.PlayerTag)!.Transform.Position = spawner.areaCentre + new Vector3(0f, 1f, 0f);
            // The first run's look, as a player who has opened the settings once.
            Variables.SensitivityValue = Circling.Sensitivity;
            Variables.SmoothnessValue = 0.3f;
            SavedVariables.SaveVariables();
            circling.Flock = spawner;
        }

        engine.Step(WarmupFrames, 1f / 60f);
        var living = engine.FindObjectOfType<NPCRegistry>()!.Npcs.Count;
        if (living != 30)
            throw new InvalidOperationException($"The mission has {living} living chickens, not 30.");
        return engine;
    }

    private static NPCSpawner SpawnerOf(GameEngine engine) =>
        engine.FindObjectOfType<LevelManager>(includeInactive: true)!.EnemySpawner[Group].GetComponent<NPCSpawner>()!;

    /// <summary>
    /// Forward at a sprint, the look turned each frame towards a point a little ahead on a circle round the flock's area,
    /// as a player running rings round the birds. Run into something that stops it (a hay bale across the circle), it
    /// aims further round, as a player would, until it is going again.
    /// </summary>
    private sealed class Circling(GameEngine engine) : IInputSource
    {
        private const float Lead = 0.7f;
        private const int StuckFrames = 20;
        public const float Sensitivity = 3f;

        private CameraControl? _view;
        private Vector3 _checkedAt;
        private int _sinceCheck;
        private bool _stuck;

        public NPCSpawner? Flock { get; set; }

        public void Fill(InputFrame frame)
        {
            // Looked up once: a search of the scene every frame would be timed as part of the frame.
            if (Flock is null || (_view ??= engine.FindObjectOfType<CameraControl>()) is not { } view)
                return;
            frame.PressAction(GameActions.MoveForward);
            frame.PressAction(GameActions.Sprint);
            var centre = Flock.areaCentre;
            var at = view.Transform.Position - centre;
            // A sprint covers a couple of metres in a third of a second; a player pressed against something, centimetres.
            if (++_sinceCheck >= StuckFrames)
            {
                _stuck = Vector3.Distance(view.Transform.Position, _checkedAt) < 0.5f;
                (_checkedAt, _sinceCheck) = (view.Transform.Position, 0);
            }

            var round = MathF.Atan2(at.Z, at.X) + Lead + (_stuck ? MathF.PI / 2f : 0f);
            var radius = Flock.areaRadius + 2f;
            var to = new Vector2(centre.X + MathF.Cos(round) * radius - view.Transform.Position.X, centre.Z + MathF.Sin(round) * radius - view.Transform.Position.Z);
            var facing = new Vector2(view.Transform.Forward.X, view.Transform.Forward.Z);
            var turn = MathF.Atan2(facing.Y * to.X - facing.X * to.Y, Vector2.Dot(facing, to)) * (180f / MathF.PI);
            frame.MouseDelta = new Vector2(turn / (Sensitivity * SmoothMouseLook.DegreesPerPixel), 0f);
        }
    }
}
