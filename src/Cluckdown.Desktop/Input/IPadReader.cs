using Cluckdown.Engine.Input;

namespace Cluckdown.Desktop.Input;

/// <summary>The system's gamepads as the window's library sees them, numbered from 0: what the pad source reads each frame.</summary>
internal interface IPadReader
{
    /// <summary>How many pads the library can tell apart.</summary>
    int Slots { get; }

    bool IsAvailable(int slot);

    string Name(int slot);

    bool IsDown(int slot, PadButton button);

    /// <summary>The stick's travel with X to the right and Y up, each -1 to 1.</summary>
    System.Numerics.Vector2 Stick(int slot, PadStick stick);

    /// <summary>How far the trigger is pulled, 0 to 1.</summary>
    float Trigger(int slot, PadStick side);
}
