namespace Cluckdown.Engine.Input;

/// <summary>Where a frame's input comes from: the window backend, a bot or a script.</summary>
public interface IInputSource
{
    /// <summary>Reports this frame's input into <paramref name="frame"/>, whose events were already cleared.</summary>
    void Fill(InputFrame frame);
}
