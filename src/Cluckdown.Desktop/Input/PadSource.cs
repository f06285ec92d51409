using Cluckdown.Engine.Input;

namespace Cluckdown.Desktop.Input;

/// <summary>
/// Reads the gamepad in use into the engine's frame. The first pad found is the one played with until it goes away; then
/// the next one there is taken, or none. Triggers are reported as travel, which the frame turns into their buttons.
/// Each pad is named with its place among the system's pads, so two of one make are still told apart.
/// </summary>
internal sealed class PadSource(IPadReader pads) : IInputSource
{
    private static readonly PadButton[] Buttons = [.. Enum.GetValues<PadButton>().Where(b => b is not PadButton.LeftTrigger and not PadButton.RightTrigger)];

    private readonly bool[] _down = new bool[Enum.GetValues<PadButton>().Length];
    private int _slot = -1;
    private string _name = string.Empty;

    public void Fill(InputFrame frame)
    {
        var pad = frame.Pad;
        if (_slot >= 0 && !pads.IsAvailable(_slot))
            Drop(pad);
        if (_slot < 0)
            Find();
        if (_slot < 0)
            return;

        pad.Connected = true;
        pad.Name = _name;
        foreach (var button in Buttons)
        {
            var down = pads.IsDown(_slot, button);
            if (down == _down[(int)button])
                continue;
            _down[(int)button] = down;
            if (down)
                pad.Press(button);
            else
                pad.Release(button);
        }

        pad.LeftStick += pads.Stick(_slot, PadStick.Left);
        pad.RightStick += pads.Stick(_slot, PadStick.Right);
        pad.LeftTrigger = Math.Max(pad.LeftTrigger, pads.Trigger(_slot, PadStick.Left));
        pad.RightTrigger = Math.Max(pad.RightTrigger, pads.Trigger(_slot, PadStick.Right));
    }

    private void Find()
    {
        for (var slot = 0; slot < pads.Slots; slot++)
        {
            if (!pads.IsAvailable(slot))
                continue;
            _slot = slot;
            // Made once per plug, not per frame.
            _name = $"{pads.Name(slot)} (pad {slot + 1})";
            return;
        }
    }

    private void Drop(PadFrame pad)
    {
        foreach (var button in Buttons)
        {
            if (_down[(int)button])
                pad.Release(button);
        }

        Array.Clear(_down);
        _slot = -1;
        _name = string.Empty;
    }
}
