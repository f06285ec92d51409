using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.UI;

/// <summary>A control a person can use. A non-interactable control ignores the pointer and scripted use alike.</summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>Whether a person could use it now: interactable, enabled and on an active object.</summary>
    public bool IsUsable => Interactable && IsActiveAndEnabled;
}
