using Cluckdown.Engine.Input;

namespace Cluckdown.Engine.Tests.Input;

/// <summary>An input source that plays one queued action per frame and can note when it is asked.</summary>
internal sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action<InputFrame>> _frames = new();

    public Action? Asked { get; set; }

    /// <summary>What the next frame reports; frames with nothing queued report no events.</summary>
    public ScriptedInput Then(Action<InputFrame> frame)
    {
        _frames.Enqueue(frame);
        return this;
    }

    public void Fill(InputFrame frame)
    {
        Asked?.Invoke();
        if (_frames.TryDequeue(out var next))
            next(frame);
    }
}
