namespace Cluckdown.Engine.UI;

/// <summary>Canvases, pointer events and timed UI tweens.</summary>
public sealed class UISystem
{
    internal UISystem()
    {
    }

    internal void ProcessPointer()
    {
    }

    internal void Update()
    {
    }
}
