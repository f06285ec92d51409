using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.State;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The settings beyond the record's: field of view, inverted mouse and the master volume. Each change is stored at once
/// through <see cref="PlayerSettings"/>, which the mission reads every frame; the volume is applied here too.
/// </summary>
public sealed class ExtraSettings : Component
{
    public Slider? FieldOfView { get; set; }

    /// <summary>In percent, 0 to 100.</summary>
    public Slider? MasterVolume { get; set; }

    public Toggle? InvertMouseY { get; set; }

    private PlayerSettings Settings => Engine.Services.Find<PlayerSettings>() ?? new PlayerSettings(Prefs, Log);

    // The stored values are shown first and listened to after, so showing them writes nothing back.
    protected override void Start()
    {
        var settings = Settings;
        if (FieldOfView is not null)
        {
            FieldOfView.Value = settings.FieldOfView;
            FieldOfView.ValueChanged += value => Settings.FieldOfView = value;
        }

        if (MasterVolume is not null)
        {
            MasterVolume.Value = MathF.Round(settings.MasterVolume * 100f);
            MasterVolume.ValueChanged += SetVolume;
        }

        if (InvertMouseY is not null)
        {
            InvertMouseY.IsOn = settings.InvertMouseY;
            InvertMouseY.ValueChanged += on => Settings.InvertMouseY = on;
        }
    }

    private void SetVolume(float percent)
    {
        Settings.MasterVolume = percent / 100f;
        Audio.MasterVolume = Settings.MasterVolume;
    }
}
