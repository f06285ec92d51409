namespace Cluckdown.Engine.Scenes;

/// <summary>
/// A background scene load. It ends either way a waiting caller can see through <see cref="IsDone"/>: the engine
/// switched to its scene, or a later load replaced it before that (<see cref="Superseded"/>), and its scene never comes.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, int framesNeeded)
    {
        SceneName = sceneName;
        FramesLeft = framesNeeded;
        FramesNeeded = framesNeeded;
    }

    public string SceneName { get; }

    /// <summary>True once the load has ended, by switching to its scene or by being superseded.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>
    /// True when a later <see cref="SceneManager.LoadScene"/> or <see cref="SceneManager.LoadSceneAsync"/> replaced this
    /// load before it switched; it is then done at once, in the call that replaced it, and the engine loads the later scene.
    /// </summary>
    public bool Superseded { get; internal set; }

    /// <summary>From 0 to 1; 1 once done, superseded or not.</summary>
    public float Progress => IsDone ? 1f : 1f - (float)FramesLeft / FramesNeeded;

    internal int FramesLeft { get; set; }

    private int FramesNeeded { get; }
}
