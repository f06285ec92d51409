using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;

namespace Cluckdown.Engine.UI;

public sealed partial class UISystem
{
    private readonly PadNavigation _padNavigation = new();

    /// <summary>
    /// The control the keyboard and the pad act on: Tab and Shift+Tab move it in layout order, the arrow keys, the D-pad and
    /// the left stick to the nearest control that way, Enter, Space or the pad's A use it. A pointer press moves it to the
    /// control pressed (or clears it). Only controls a pointer could reach take it: not ones covered by a later canvas or a
    /// blocking image. While the pad is what the player last used, some control always has it, with its ring showing.
    /// </summary>
    public Selectable? FocusedControl { get; private set; }

    /// <summary>Whether the focused control is drawn with its ring: after the keyboard or the pad moved or used it, until the next pointer press.</summary>
    public bool FocusRingVisible { get; private set; }

    /// <summary>Escape or the pad's B was pressed while no open list or edited field took it: the screen on show should go back.</summary>
    public event Action? BackRequested;

    /// <summary>Gives <paramref name="control"/> the keyboard (null clears it), with its ring showing unless told otherwise.</summary>
    public void SetFocus(Selectable? control, bool ring = true)
    {
        FocusedControl = control is { IsUsable: true } ? control : null;
        FocusRingVisible = ring && FocusedControl is not null;
        if (FocusedControl is not null)
            BringIntoView(FocusedControl.GameObject);
    }

    /// <summary>Navigation and activation keys and pad buttons; true when a key began editing a field this frame, so it is not also typed.</summary>
    private bool ProcessKeys()
    {
        var input = _engine.Input;
        if (FocusedControl is { IsUsable: false })
            FocusedControl = null;
        // A locked cursor means play: Space jumps, Escape pauses and the pad plays; the menus' keys are off.
        if (input.CursorLocked || _engine.Gui.IsEditing)
        {
            _padNavigation.Reset();
            // Nothing on the screen is the pad's or the keys' while they play: a ring left from before would sit on the HUD.
            if (input.CursorLocked)
                FocusRingVisible = false;
            return false;
        }

        var padDirection = input.KeyboardCaptured ? null : _padNavigation.Next(input.Frame.Pad, _engine.Time.UnscaledDeltaTime);
        if (input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(PadButton.B))
        {
            Cancel();
            return false;
        }

        var backwards = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        var tab = input.GetKeyDown(Key.Tab);
        if (FocusedField is not null)
        {
            if (tab)
            {
                EndEditing();
                MoveFocusInOrder(backwards ? -1 : 1);
            }

            return false;
        }

        var use = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetPadButtonDown(PadButton.A);
        if (OpenDropdown is { } open)
        {
            NavigateList(open, tab, ArrowDirection(input) ?? padDirection, use);
            if (tab)
                MoveFocusInOrder(backwards ? -1 : 1);
            return false;
        }

        if (input.LastDevice == InputDevice.Gamepad)
            KeepFocusShowing();
        if (tab)
            MoveFocusInOrder(backwards ? -1 : 1);
        else if ((ArrowDirection(input) ?? padDirection) is { } direction)
            Navigate(direction);
        if (use && FocusedControl is { IsUsable: true } focused)
            return Activate(focused);
        return false;
    }

    /// <summary>A pad has no pointer to show where it is: some control always has the focus, and its ring shows.</summary>
    private void KeepFocusShowing()
    {
        if (FocusedControl is null)
            MoveFocusInOrder(1);
        FocusRingVisible = FocusedControl is not null;
    }

    private void Cancel()
    {
        if (OpenDropdown is not null)
            CloseDropdown();
        else if (FocusedField is not null)
            EndEditing();
        else
            BackRequested?.Invoke();
    }

    private bool Activate(Selectable control)
    {
        FocusRingVisible = true;
        switch (control)
        {
            case InputField field:
                Focus(field);
                return true;
            case Dropdown dropdown:
                dropdown.OnPointerClick();
                if (dropdown.IsExpanded)
                    PickOption(dropdown.Value);
                return false;
            default:
                control.OnPointerClick();
                return false;
        }
    }

    private void NavigateList(Dropdown open, bool tab, Vector2? direction, bool use)
    {
        var from = HoveredOption >= 0 ? HoveredOption : open.Value;
        if (direction is { Y: < 0f })
            PickOption(from - 1);
        else if (direction is { Y: > 0f })
            PickOption(from + 1);

        if (tab)
        {
            CloseDropdown();
        }
        else if (use)
        {
            var option = HoveredOption;
            CloseDropdown();
            if (option >= 0)
                open.Value = option;
        }
    }

    private void PickOption(int option)
    {
        var count = OpenDropdown?.Options.Count ?? 0;
        if (count == 0)
            return;
        HoveredOption = Math.Clamp(option, 0, count - 1);
        _optionFromKeys = true;
    }

    private void Navigate(Vector2 direction)
    {
        if (FocusedControl is Slider slider && direction.Y == 0f)
        {
            FocusRingVisible = true;
            // A twentieth of the way, so an arrow or the D-pad crosses any slider in twenty steps; whole numbers in whole steps.
            var twentieth = (slider.MaxValue - slider.MinValue) / 20f;
            var step = slider.WholeNumbers ? MathF.Max(1f, MathF.Round(twentieth)) : twentieth;
            slider.Value += direction.X * step;
            return;
        }

        if (FocusedControl is null || !TryGetElement(FocusedControl.GameObject, out var from))
        {
            MoveFocusInOrder(1);
            return;
        }

        Selectable? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _elements.Count; i++)
        {
            var element = _elements[i];
            if (element.GameObject == from.GameObject || !IsFocusable(element, out var control))
                continue;
            var score = FocusNavigation.Score(from.Rect, element.Rect, direction);
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }

        if (best is not null)
            SetFocus(best);
        else
            FocusRingVisible = true;
    }

    private void MoveFocusInOrder(int step)
    {
        var count = _elements.Count;
        var start = -1;
        if (FocusedControl is not null)
        {
            for (var i = 0; i < count && start < 0; i++)
            {
                if (_elements[i].GameObject == FocusedControl.GameObject)
                    start = i;
            }
        }

        for (var k = 1; k <= count; k++)
        {
            var index = start < 0 ? (step > 0 ? k - 1 : count - k) : ((start + step * k) % count + count) % count;
            if (IsFocusable(_elements[index], out var control))
            {
                SetFocus(control);
                return;
            }
        }
    }

    /// <summary>
    /// Whether the keyboard may focus the element's control: usable, and what a pointer on its visible middle would reach.
    /// A control scrolled out of its view counts when the view itself is not covered, so the keys can scroll to it.
    /// </summary>
    private bool IsFocusable(UIElement element, out Selectable control)
    {
        control = null!;
        if (element.GameObject.GetComponent<Selectable>() is not { IsUsable: true } found || element.Rect.IsEmpty)
            return false;
        control = found;
        var visible = element.Rect.Intersect(element.Clip);
        if (!visible.IsEmpty)
            return FindTarget(visible.Center) == found;
        var scroll = element.GameObject.Transform.Parent?.GameObject.GetComponentInParent<ScrollRect>();
        if (scroll is null)
            return false;
        var hit = FindHitObject(scroll.ViewportRect.Intersect(element.Clip).IsEmpty ? scroll.ViewportRect.Center : element.Clip.Center);
        return hit is null || IsWithin(hit, scroll.GameObject);
    }

    private static bool IsWithin(GameObject gameObject, GameObject ancestor)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
                return true;
        }

        return false;
    }

    private static Vector2? ArrowDirection(InputState input)
    {
        if (input.GetKeyDown(Key.Up))
            return new Vector2(0f, -1f);
        if (input.GetKeyDown(Key.Down))
            return new Vector2(0f, 1f);
        if (input.GetKeyDown(Key.Left))
            return new Vector2(-1f, 0f);
        if (input.GetKeyDown(Key.Right))
            return new Vector2(1f, 0f);
        return null;
    }
}
