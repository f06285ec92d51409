using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.State;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The settings panel: graphics quality, the frame-rate cap and mute under keys of their own, and the look
/// sensitivity and smoothness in the player record, which the mouse look reads from the store every frame.
/// </summary>
#pragma warning disable CA1707, IDE1006 // Named as the scenes and scripts refer to them.
public sealed class Setting_script : Component
{
    public bool isMute;
    public Dropdown? QualityDropDown;
    public Dropdown? FrameRateDropDown;
    public Slider? SensitivitySliderValue;
    public Slider? SmoothnessSliderValue;

    protected override void Start()
    {
        SavedVariables.Load();
        if (QualityDropDown is not null)
            QualityDropDown.Value = (Engine.Services.Find<PlayerSettings>() ?? new PlayerSettings(Prefs, Log)).QualityIndex;
        if (FrameRateDropDown is not null)
            FrameRateDropDown.Value = StoredFrameRate();
        if (SensitivitySliderValue is not null)
            SensitivitySliderValue.Value = Usable(nameof(Variables.SensitivityValue), ref Variables.SensitivityValue, MainMenuManager.FirstRunSensitivity);
        if (SmoothnessSliderValue is not null)
            SmoothnessSliderValue.Value = Usable(nameof(Variables.SmoothnessValue), ref Variables.SmoothnessValue, MainMenuManager.FirstRunSmoothness);
    }

    /// <summary>Applies the level at once and stores it; the engine clamps an index outside its list, with a warning.</summary>
    public void SetQuality(int qualityIndex)
    {
        Quality.SetLevel(qualityIndex);
        Prefs.SetInt(PreferenceKeys.SelectedQuality, qualityIndex);
    }

    /// <summary>Sets the cap of choice <paramref name="Index"/> and stores it; any other index changes nothing.</summary>
    public void SetFrameRate(int Index)
    {
        if (!FrameRateChoices.IsChoice(Index))
            return;
        Application.TargetFrameRate = FrameRateChoices.Caps[Index];
        Prefs.SetInt(PreferenceKeys.FrameRates, Index);
    }

    /// <summary>Flips the mute: the listener pause silences every sound, music included, across scene loads.</summary>
    public void mute()
    {
        isMute = !isMute;
        Audio.Paused = isMute;
        Prefs.SetInt(PreferenceKeys.MuteState, isMute ? 1 : 0);
    }

    public void AdjustSliderSensitivity()
    {
        if (SensitivitySliderValue is null)
            return;
        Variables.SensitivityValue = SensitivitySliderValue.Value;
        SavedVariables.SaveVariables();
    }

    public void AdjustSliderSmoothness()
    {
        if (SmoothnessSliderValue is null)
            return;
        Variables.SmoothnessValue = SmoothnessSliderValue.Value;
        SavedVariables.SaveVariables();
    }

    /// <summary>
    /// Brings the sound to <paramref name="muted"/> through <see cref="mute"/>, for the sound toggles. The flag is first
    /// taken from what is heard: the listener pause outlives the scene, a new panel's flag starts false.
    /// </summary>
    public void MuteIfNot(bool muted)
    {
        isMute = Audio.Paused;
        if (isMute != muted)
            mute();
    }

    // The list clamps a stored index outside it to its nearest choice; the log says so once.
    private int StoredFrameRate()
    {
        var stored = Prefs.GetInt(PreferenceKeys.FrameRates, 0);
        if (!FrameRateChoices.IsChoice(stored))
            Log.Warning($"The stored frame-rate choice {stored} does not exist; the list shows the nearest one.");
        return stored;
    }

    // A slider ignores a value that is not a number, which would leave it and the record apart: the first-run value stands in.
    private float Usable(string name, ref float value, float fallback)
    {
        if (float.IsFinite(value))
            return value;
        Log.Warning($"The stored {name} {value} is not a number; using {fallback}.");
        value = fallback;
        return value;
    }
}
#pragma warning restore CA1707, IDE1006
