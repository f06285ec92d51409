using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;

namespace Cluckdown.Engine.UI;

public sealed partial class UISystem
{
    private Selectable? _hovered;
    private Selectable? _pressed;
    private int _pressedOption = -1;

    /// <summary>The topmost control under the pointer, usable or not; null over nothing, a blocking image or the overlay.</summary>
    public Selectable? HoveredControl => _hovered;

    /// <summary>The control a press began on while the button is held.</summary>
    public Selectable? PressedControl => _pressed;

    /// <summary>
    /// The field that has the keyboard, or null. Typing goes to it; gameplay that reads keys can check this and ignore them
    /// while a person is typing (the console's keyboard capture is a separate matter).
    /// </summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>Pointer position in window pixels at the last pointer step.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>
    /// Clicks at a point in window pixels, now, as a person would: the topmost target there gets the press and the release.
    /// A point over an overlay button presses that button on the overlay's next pass. Returns the usable control that
    /// got the click, or null (nothing there, an unusable control, a blocking image, an option of an open list, the overlay).
    /// </summary>
    public Selectable? ClickAt(Vector2 point)
    {
        RefreshLayout();
        _optionFromKeys = false;
        if (_engine.Gui.ControlAt(point) is { Kind: GuiCommandKind.Button } overlayButton)
        {
            _engine.Gui.QueuePress(overlayButton.Text);
            return null;
        }

        MovePointer(point);
        var target = _hovered;
        PressPointer(point);
        // Taken before the release: the click may well hide or disable the control it landed on.
        var clicked = _pressed is not null && _pressed == target ? target : null;
        ReleasePointer();
        return clicked;
    }

    /// <summary>Runs right after the input snapshot: hover, press, drag, release and click, then typing into the focused field.</summary>
    internal void ProcessPointer()
    {
        RefreshLayout();
        DropUnusable();
        var input = _engine.Input;
        if (input.CursorLocked)
        {
            // A locked cursor looks around the 3D view; it must not hover or click the UI it happens to rest over.
            SetHovered(null);
            HoveredOption = -1;
        }
        else
        {
            var point = input.MousePosition;
            MovePointer(point);
            if (input.GetMouseButtonDown(MouseButton.Left))
            {
                PressPointer(point);
            }
            else if (input.GetMouseButton(MouseButton.Left))
            {
                if (_drag != ScrollDrag.None)
                    ContinueScrollDrag(point);
                if (_pressed is not null && TryGetElement(_pressed.GameObject, out var held))
                    _pressed.OnPointerDrag(held.Rect, point.X);
            }

            if (input.GetMouseButtonUp(MouseButton.Left))
                ReleasePointer();
            if (_engine.Gui.ControlAt(point) is null)
                ScrollWheel(point, input.Wheel);
        }

        // Keys first: a key that starts editing a field must not also be typed into it.
        var keysStartedEditing = ProcessKeys();
        if (!keysStartedEditing && FocusedField is { } field && field.ApplyTyping(input))
            EndEditing();
    }

    internal void Focus(InputField field)
    {
        if (FocusedField == field)
            return;
        EndEditing();
        FocusedField = field;
    }

    private void MovePointer(Vector2 point)
    {
        // An option picked with the arrow keys stays picked until the pointer moves.
        var keepKeyOption = _optionFromKeys && point == PointerPosition;
        PointerPosition = point;
        if (!keepKeyOption)
        {
            HoveredOption = -1;
            _optionFromKeys = false;
        }

        if (_engine.Gui.ControlAt(point) is not null)
        {
            SetHovered(null);
            return;
        }

        if (OpenDropdown is not null && DropdownListRect.Contains(point))
        {
            if (!keepKeyOption)
                HoveredOption = OptionAt(point);
            SetHovered(null);
            return;
        }

        SetHovered(FindTarget(point));
    }

    private void PressPointer(Vector2 point)
    {
        var target = _hovered;
        if (FocusedField is not null && target != FocusedField)
            EndEditing();
        if (OpenDropdown is not null)
        {
            if (HoveredOption >= 0)
            {
                _pressedOption = HoveredOption;
                return;
            }

            // A click outside an open list only closes it, so it cannot also hit whatever lies under the list.
            if (target != OpenDropdown)
            {
                CloseDropdown();
                return;
            }
        }

        if (BeginScrollDrag(point))
            return;
        // A press moves the keyboard's focus too, so Tab goes on from what was last used; the ring is for keys only.
        SetFocus(target is { IsUsable: true } ? target : null, ring: false);
        if (target is not { IsUsable: true })
            return;
        SetPressed(target);
        if (TryGetElement(target.GameObject, out var element))
            target.OnPointerDrag(element.Rect, point.X);
    }

    private void ReleasePointer()
    {
        if (_pressedOption >= 0)
        {
            var option = _pressedOption;
            _pressedOption = -1;
            if (option == HoveredOption && OpenDropdown is { } dropdown)
            {
                CloseDropdown();
                dropdown.Value = option;
            }

            return;
        }

        EndScrollDrag();
        var pressed = _pressed;
        SetPressed(null);
        if (pressed is { IsUsable: true } && pressed == _hovered)
            pressed.OnPointerClick();
    }

    /// <summary>The control that gets the pointer at <paramref name="point"/>: the last-drawn raycast target there, or the control it belongs to.</summary>
    // An icon or label inside a button is part of that button.
    private Selectable? FindTarget(Vector2 point) => FindHitObject(point)?.GetComponentInParent<Selectable>();

    /// <summary>The last-drawn raycast target on show at <paramref name="point"/>, or null.</summary>
    private GameObject? FindHitObject(Vector2 point)
    {
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            var element = _elements[i];
            if (element.Shows(point) && IsRaycastTarget(element.GameObject))
                return element.GameObject;
        }

        return null;
    }

    private static bool IsRaycastTarget(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed || !component.Enabled)
                continue;
            if (component is Selectable || component is Graphic { RaycastTarget: true })
                return true;
        }

        return false;
    }

    private void DropUnusable()
    {
        if (_hovered is { IsActiveAndEnabled: false })
            SetHovered(null);
        if (_pressed is { IsUsable: false })
            SetPressed(null);
        if (FocusedField is { IsUsable: false })
            EndEditing();
        if (OpenDropdown is { IsUsable: false })
            CloseDropdown();
    }

    private void EndEditing()
    {
        if (FocusedField is not { } field)
            return;
        FocusedField = null;
        field.RaiseEditingEnded();
    }

    private void SetHovered(Selectable? control)
    {
        if (_hovered == control)
            return;
        if (_hovered is not null)
            _hovered.IsPointerInside = false;
        _hovered = control;
        if (control is not null)
            control.IsPointerInside = true;
    }

    private void SetPressed(Selectable? control)
    {
        if (_pressed is not null)
            _pressed.IsPointerDown = false;
        _pressed = control;
        if (control is not null)
            control.IsPointerDown = true;
    }
}
