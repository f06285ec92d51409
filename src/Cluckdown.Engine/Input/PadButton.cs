namespace Cluckdown.Engine.Input;

/// <summary>
/// The buttons of a gamepad laid out as the common ones are: four face buttons (A at the bottom, B right, X left, Y top),
/// two bumpers and two triggers, the two small buttons either side of the middle, the sticks pressed in, and the D-pad.
/// A trigger counts as a button while pulled past half way.
/// </summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    LeftTrigger,
    RightTrigger,

    /// <summary>The small button left of the middle (View, Select, Share).</summary>
    Back,

    /// <summary>The small button right of the middle (Menu, Start, Options).</summary>
    Start,

    /// <summary>The left stick pressed in.</summary>
    LeftStick,

    /// <summary>The right stick pressed in.</summary>
    RightStick,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
