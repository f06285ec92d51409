using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Engine.UI;

/// <summary>A control a person can use. A non-interactable control ignores the pointer and scripted use alike, and still hides what lies under it.</summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>Whether a person could use it now: interactable, enabled and on an active object.</summary>
    public bool IsUsable => Interactable && IsActiveAndEnabled;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The pointer is over this control (it is the topmost target there).</summary>
    public bool IsPointerInside { get; internal set; }

    /// <summary>A press began on this control and the button is still held.</summary>
    public bool IsPointerDown { get; internal set; }

    /// <summary>The keyboard's focus is on this control (see <see cref="UISystem.FocusedControl"/>).</summary>
    public bool HasFocus => IsActiveAndEnabled && Engine.UI.FocusedControl == this;

    /// <summary>Focused with its ring showing: it looks as if the pointer were on it.</summary>
    public bool HasVisibleFocus => HasFocus && Engine.UI.FocusRingVisible;

    public SelectionState State
    {
        get
        {
            if (!IsUsable)
                return SelectionState.Disabled;
            if (IsPointerDown && IsPointerInside)
                return SelectionState.Pressed;
            return IsPointerInside || HasVisibleFocus ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>The tint for the present <see cref="State"/>.</summary>
    public Color StateColor => Colors.For(State);

    /// <summary>A press and release on this control, already known to be usable.</summary>
    internal virtual void OnPointerClick()
    {
    }

    /// <summary>The pointer pressed, or moved while pressed, at <paramref name="x"/> (window pixels) over a control laid out at <paramref name="rect"/>.</summary>
    internal virtual void OnPointerDrag(Rect rect, float x)
    {
    }
}
