namespace Cluckdown.Engine.UI;

/// <summary>How a control looks: at rest, under the pointer, held down, or unusable.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
