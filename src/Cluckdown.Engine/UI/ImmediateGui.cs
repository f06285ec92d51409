namespace Cluckdown.Engine.UI;

/// <summary>The immediate-mode overlay: controls laid out top to bottom, rebuilt on every pass.</summary>
public sealed class ImmediateGui
{
    internal ImmediateGui()
    {
    }

    internal void BeginPass()
    {
    }

    internal void EndPass()
    {
    }
}
