namespace Cluckdown.Engine.UI;

/// <summary>A push button. Its click handlers run when a person (or a script acting as one) clicks it.</summary>
public sealed class Button : Selectable
{
    public event Action? Clicked;

    /// <summary>Clicks the button as a person would: nothing happens unless it <see cref="Selectable.IsUsable"/>.</summary>
    public bool Click()
    {
        if (!IsUsable)
            return false;
        Clicked?.Invoke();
        return true;
    }

    internal override void OnPointerClick() => Click();
}
