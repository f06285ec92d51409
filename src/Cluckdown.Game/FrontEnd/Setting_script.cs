using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The settings panel: graphics quality, the frame-rate cap and mute under keys of their own, and the look
/// sensitivity and smoothness in the player record, which the mouse look reads from the store every frame.
/// The frame-rate list goes on past the four caps of "FrameRates" (see <see cref="FrameRateChoices"/>).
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
            FrameRateDropDown.Value = FrameRateChoices.IndexOfOwn(Prefs, Log) ?? StoredFrameRate();
        // The sliders show the look in use, which the record takes: a value no slider could set is the first run's.
        var look = LookValues.Of(Engine);
        if (SensitivitySliderValue is not null)
            SensitivitySliderValue.Value = InUse(ref Variables.SensitivityValue, look.Sensitivity);
        if (SmoothnessSliderValue is not null)
            SmoothnessSliderValue.Value = InUse(ref Variables.SmoothnessValue, look.Smoothness);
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

    /// <summary>
    /// The frame-rate list's choice <paramref name="index"/>: one of the four goes through <see cref="SetFrameRate"/> and
    /// clears our own cap; one after them is kept under <see cref="OwnKeys.FrameCap"/>, which then wins at every start.
    /// Any other index changes nothing.
    /// </summary>
    public void ChooseFrameRate(int index)
    {
        if (FrameRateChoices.IsChoice(index))
        {
            Prefs.SetString(OwnKeys.FrameCap, string.Empty);
            Application.VSync = false;
            SetFrameRate(index);
        }
        else if (FrameRateChoices.IsOwnChoice(index))
        {
            FrameRateChoices.Apply(Application, index);
            Prefs.SetString(OwnKeys.FrameCap, FrameRateChoices.StoredValueOf(index));
        }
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

    // A stored index outside the four shows as the nearest of them, never as one of the choices after them; the log says so once.
    private int StoredFrameRate()
    {
        var stored = Prefs.GetInt(PreferenceKeys.FrameRates, 0);
        if (FrameRateChoices.IsChoice(stored))
            return stored;
        Log.Warning($"The stored frame-rate choice {stored} does not exist; the list shows the nearest one.");
        return Math.Clamp(stored, 0, FrameRateChoices.Caps.Count - 1);
    }

    // An absent key is in use as 0, which no slider shows; the record keeps what it has then.
    private static float InUse(ref float record, float used)
    {
        if (used > 0f)
            record = used;
        return record;
    }
}
#pragma warning restore CA1707, IDE1006
