/*
 * Builds the hidden settings side panel as two columns and wires its controls to two components
 * added to the panel itself. Build assigns the controls, except the sound toggle, to fields of
 * Setting_script or ExtraSettings; the quality, frame-rate, sensitivity and smoothness controls
 * also get handlers that call Setting_script, which applies or stores the choice. The sound toggle
 * and the keys column go back to the caller, the toggle without a handler and the column with only
 * its heading. The private helpers give the rows their shared height and labels.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Player;
using Cluckdown.Game.State;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The settings: graphics, sound, look and the gamepad in the left column, which scrolls, the keys in the right. The controls are made with the
/// values a fresh store reads as; the settings' own start then sets them from the store, as a player's choice would.
/// </summary>
public static class SettingsPanel
{
    public const float SensitivityMin = LookValues.SensitivityMin;
    public const float SensitivityMax = LookValues.SensitivityMax;
    public const float SmoothnessMin = LookValues.SmoothnessMin;
    public const float SmoothnessMax = LookValues.SmoothnessMax;
    private const float RowHeight = 40f;

    public static (Image Panel, Setting_script Settings, Toggle Sound, Transform KeysColumn) Build(MenuScreen screen)
    {
        var panel = screen.SidePanel("SettingPanal");
        var columns = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        columns.Padding = Insets.All(UiTheme.PanelPadding);
        columns.Spacing = 24f;
        columns.ControlChildWidth = true;
        columns.ControlChildHeight = true;
        // Longer than the panel is high: the general settings scroll, and the focus brings the row it is on into view.
        var general = UiScrollList.Create(panel.Transform, "General", Vector2.Zero, UiTheme.Panel with { A = 0f });
        // The 440 here, the gap of 24 and the keys' 360 take 824 of the side panel's 860, which
        // leaves 36 for the padding of both sides together.
        general.View.Sized(440f, null);
        general.Column.Spacing = 8f;
        var left = general.Items;
        var right = UiPanel.FixedColumn(panel.Transform, "Keys", 360f, 6f);

        var settings = panel.GameObject.AddComponent<Setting_script>();
        Heading(left, "Graphics");
        settings.QualityDropDown = Choice(left, "Quality", screen.Engine.Quality.Levels.Select(l => l.Name), 0);
        // Attached only after the list is made with its placeholder 0, so building the panel
        // cannot store that 0 as a choice.
        settings.QualityDropDown.ValueChanged += settings.SetQuality;
        settings.FrameRateDropDown = Choice(left, "Frame rate", FrameRateChoices.Labels, 0);
        // ChooseFrameRate, not SetFrameRate: the labels go on past the four caps, and SetFrameRate
        // would ignore index 4, the first of the later choices.
        settings.FrameRateDropDown.ValueChanged += settings.ChooseFrameRate;
        var extras = panel.GameObject.AddComponent<ExtraSettings>();
        extras.FieldOfView = Slider(left, "Field of view", PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView, PlayerSettings.DefaultFieldOfView, "0°");
        extras.FieldOfView.WholeNumbers = true;

        Heading(left, "Sound");
        var sound = UiToggle.Create(left, "Sound on", isOn: true, height: RowHeight).Sized(null, RowHeight);
        extras.MasterVolume = Percent(left, "Volume");
        extras.MusicVolume = Percent(left, "Music");
        extras.EffectsVolume = Percent(left, "Effects");

        Heading(left, "Looking around");
        settings.SensitivitySliderValue = Slider(left, "Sensitivity", SensitivityMin, SensitivityMax, SensitivityMin, "0.0");
        // The handler drops the event's value because AdjustSliderSensitivity reads it back from
        // the slider field, which must therefore be assigned first; smoothness works the same way.
        settings.SensitivitySliderValue.ValueChanged += _ => settings.AdjustSliderSensitivity();
        settings.SmoothnessSliderValue = Slider(left, "Smoothness", SmoothnessMin, SmoothnessMax, SmoothnessMin, "0.00");
        settings.SmoothnessSliderValue.ValueChanged += _ => settings.AdjustSliderSmoothness();
        extras.InvertMouseY = UiToggle.Create(left, "Invert up and down", isOn: false, height: RowHeight).Sized(null, RowHeight);

        Heading(left, "Gamepad");
        extras.PadLookSensitivity = Slider(left, "Stick look", PlayerSettings.MinPadLookSensitivity, PlayerSettings.MaxPadLookSensitivity, 1f, "0.0");
        extras.AimAssist = UiToggle.Create(left, "Slow the stick over a chicken", isOn: true, height: RowHeight).Sized(null, RowHeight);

        Heading(right, "Keys");
        return (panel, settings, sound, right);
    }

    private static void Heading(Transform column, string text) =>
        UiLabel.Create(column, text, TextStyle.Body, UiTheme.Accent).Bold = true;

    private static Dropdown Choice(Transform column, string label, IEnumerable<string> options, int value)
    {
        var row = UiPanel.Row(column, label, RowHeight);
        var name = UiLabel.Create(row.Transform, label);
        name.WordWrap = false;
        name.Sized(150f, null);
        // The width of 0 is no mistake to correct: Flexible lets the list take what the 150 wide
        // label leaves of the row.
        var dropdown = UiDropdown.Create(row.Transform, label + " list", options, value, new Vector2(0f, RowHeight));
        dropdown.Flexible();
        return dropdown;
    }

    private static Slider Percent(Transform column, string label)
    {
        // The value runs from 0 to 100, not 0 to 1. The quotes in the format keep the percent sign
        // literal; unquoted, .NET would multiply by 100 and show 80 as 8000%.
        var slider = Slider(column, label, 0f, 100f, 100f, "0'%'");
        slider.WholeNumbers = true;
        return slider;
    }

    private static Slider Slider(Transform column, string label, float min, float max, float value, string format) =>
        UiSlider.Create(column, label, min, max, value, format, RowHeight).Slider;
}
