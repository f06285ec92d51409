using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// Ties a sound on/off toggle (on: sound plays) to the settings' mute, so the main menu's toggle and the settings
/// panel's stay in step and either one's change is stored as "MuteState": a muted game stays muted after a restart.
/// It listens from the moment it is made, so the main menu's start, which sets the toggle from the store, mutes too.
/// </summary>
public sealed class SoundToggle : Component
{
    private Toggle? _toggle;

    public Setting_script? Settings { get; private set; }

    /// <summary>
    /// Ties <paramref name="toggle"/> to the mute, first showing what is heard: a game muted at start shows off, so the
    /// menu's start, which sets the toggle from the store, changes it (and the sound) only where the store says otherwise.
    /// </summary>
    public void Bind(Toggle toggle, Setting_script settings)
    {
        _toggle = toggle;
        Settings = settings;
        toggle.SetIsOnWithoutNotify(!settings.Audio.Paused);
        toggle.ValueChanged += on => settings.MuteIfNot(!on);
    }

    // What is heard, whichever toggle (or the start) changed it, shows here on the next frame.
    protected override void Update() => _toggle?.SetIsOnWithoutNotify(!Audio.Paused);
}
