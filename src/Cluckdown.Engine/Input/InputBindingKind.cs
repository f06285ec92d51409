namespace Cluckdown.Engine.Input;

/// <summary>What an <see cref="InputBinding"/> listens to.</summary>
public enum InputBindingKind
{
    Key,
    MouseButton,

    /// <summary>A turn of the mouse wheel, up or down: a press and a release in the frame it happens.</summary>
    Wheel,

    /// <summary>A gamepad button, a trigger pulled past half way included.</summary>
    PadButton,
}
