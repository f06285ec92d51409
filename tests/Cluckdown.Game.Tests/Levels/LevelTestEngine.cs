using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Game.Levels;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Levels;

/// <summary>
/// A headless engine with the level-progress service registered and a captured log; the scenes a test names are
/// registered as empty stand-ins (the missions' real builder is not this service's business).
/// </summary>
internal sealed class LevelTestEngine
{
    public LevelTestEngine(IEnumerable<string> scenes, IPreferenceStore? store = null)
    {
        Engine = TestEngines.Create(new EngineOptions { Prefs = store ?? new InMemoryPreferenceStore() });
        Engine.Log.AddSink(Log);
        Levels = new LevelProgress(Engine);
        Engine.Services.Add<ILevelProgress>(Levels);
        foreach (var scene in scenes)
            Engine.Scenes.Register(scene, _ => { });
    }

    public GameEngine Engine { get; }

    public LevelProgress Levels { get; }

    public CaptureLogSink Log { get; } = new();

    /// <summary>Every mission's scene and the two menus', as the game will have them.</summary>
    public static IEnumerable<string> AllLevelScenes => LevelConfiguration.Standard.Levels.Select(l => l.Scene);

    public List<string> Errors => Log.At(LogLevel.Error).Select(e => e.Message).ToList();

    /// <summary>Loads the scene directly, as a retry or the console does, and runs the frame that switches to it.</summary>
    public void LoadSceneDirectly(string scene)
    {
        Engine.Scenes.LoadScene(scene);
        Engine.Step(1);
    }
}
