using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.State;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The settings beyond the look's two: field of view, inversion, the master, music and effects volumes, and the pad's look
/// and aim assist. Each change is stored at once, through <see cref="PlayerSettings"/> (which the mission reads every
/// frame) or, for the music and effects volumes, in the player record's <c>volumeMusic</c> and <c>volumeSFX</c>, saved at
/// once; the volumes are applied here too.
/// </summary>
public sealed class ExtraSettings : Component
{
    public Slider? FieldOfView { get; set; }

    /// <summary>In percent, 0 to 100.</summary>
    public Slider? MasterVolume { get; set; }

    /// <summary>In percent, 0 to 100: the record's <c>volumeMusic</c>.</summary>
    public Slider? MusicVolume { get; set; }

    /// <summary>In percent, 0 to 100: the record's <c>volumeSFX</c>.</summary>
    public Slider? EffectsVolume { get; set; }

    public Toggle? InvertMouseY { get; set; }

    public Slider? PadLookSensitivity { get; set; }

    public Toggle? AimAssist { get; set; }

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

        if (MusicVolume is not null)
        {
            MusicVolume.Value = MathF.Round(Math.Clamp(Variables.volumeMusic, 0f, 1f) * 100f);
            MusicVolume.ValueChanged += percent => SetBus(AudioBus.Music, ref Variables.volumeMusic, percent);
        }

        if (EffectsVolume is not null)
        {
            EffectsVolume.Value = MathF.Round(Math.Clamp(Variables.volumeSFX, 0f, 1f) * 100f);
            EffectsVolume.ValueChanged += percent => SetBus(AudioBus.Effects, ref Variables.volumeSFX, percent);
        }

        if (InvertMouseY is not null)
        {
            InvertMouseY.IsOn = settings.InvertMouseY;
            InvertMouseY.ValueChanged += on => Settings.InvertMouseY = on;
        }

        if (PadLookSensitivity is not null)
        {
            PadLookSensitivity.Value = settings.PadLookSensitivity;
            PadLookSensitivity.ValueChanged += value => Settings.PadLookSensitivity = value;
        }

        if (AimAssist is not null)
        {
            AimAssist.IsOn = settings.AimAssist;
            AimAssist.ValueChanged += on => Settings.AimAssist = on;
        }
    }

    // The record is saved whole at once, as the look's sliders save it, so the per-frame save of the menu keeps the change.
    private void SetBus(AudioBus bus, ref float field, float percent)
    {
        field = percent / 100f;
        SavedVariables.SaveVariables();
        Audio.SetBusVolume(bus, field);
    }

    private void SetVolume(float percent)
    {
        Settings.MasterVolume = percent / 100f;
        Audio.MasterVolume = Settings.MasterVolume;
    }
}
