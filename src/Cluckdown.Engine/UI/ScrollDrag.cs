namespace Cluckdown.Engine.UI;

/// <summary>What a press inside a scroll view turned into.</summary>
internal enum ScrollDrag
{
    None,

    /// <summary>Pressed on the content; it becomes a drag once the pointer has moved far enough.</summary>
    Pending,
    Content,
    VerticalBar,
    HorizontalBar,
}
