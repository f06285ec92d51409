namespace Cluckdown.Engine.Scenes;

/// <summary>A background scene load in progress. The engine switches to the scene once it is done.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, int framesNeeded)
    {
        SceneName = sceneName;
        FramesLeft = framesNeeded;
        FramesNeeded = framesNeeded;
    }

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1f : 1f - (float)FramesLeft / FramesNeeded;

    internal int FramesLeft { get; set; }

    private int FramesNeeded { get; }
}
