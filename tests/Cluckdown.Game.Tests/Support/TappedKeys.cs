using Cluckdown.Engine.Input;

namespace Cluckdown.Game.Tests.Support;

/// <summary>Keys a test taps one at a time: <see cref="Next"/> goes down on the next frame and up on the frame after.</summary>
internal sealed class TappedKeys : IInputSource
{
    private Key? _release;

    public Key? Next { get; set; }

    public void Fill(InputFrame frame)
    {
        if (_release is { } up)
            frame.Release(up);
        _release = Next;
        if (Next is { } down)
            frame.Press(down);
        Next = null;
    }
}
