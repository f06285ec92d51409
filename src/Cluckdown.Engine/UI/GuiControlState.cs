namespace Cluckdown.Engine.UI;

/// <summary>How an overlay control looks on this pass.</summary>
public enum GuiControlState
{
    Normal,
    Highlighted,
    Pressed,

    /// <summary>A text field that has the keyboard; the painter shows a caret after its text.</summary>
    Focused,
}
