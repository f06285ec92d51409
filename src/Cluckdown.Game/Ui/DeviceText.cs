using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>A line of help that names the keys while the player uses the keyboard and mouse, and the pad's buttons once they pick up the pad.</summary>
public sealed class DeviceText : Component
{
    private InputDevice? _shown;

    public Text? Label { get; set; }

    public string Keyboard { get; set; } = string.Empty;

    public string Pad { get; set; } = string.Empty;

    /// <summary>Puts the two texts on <paramref name="label"/>, which shows the keyboard's until the pad is used.</summary>
    public static DeviceText On(Text label, string keyboard, string pad)
    {
        var shown = label.GameObject.AddComponent<DeviceText>();
        (shown.Label, shown.Keyboard, shown.Pad) = (label, keyboard, pad);
        label.Value = keyboard;
        return shown;
    }

    protected override void Update()
    {
        var device = Input.LastDevice;
        if (Label is null || device == _shown)
            return;
        _shown = device;
        Label.Value = device == InputDevice.Gamepad ? Pad : Keyboard;
    }
}
