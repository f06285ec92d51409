namespace Cluckdown.Engine.Input;

/// <summary>Sees each frame's input once every source has reported it, before the game reads it: a replay's recorder.</summary>
public interface IInputTap
{
    void Taken(InputFrame frame);
}
