/*
 * Builds the pause and settings menus as two separate covers on one layer, each returned hidden.
 * MissionScreenBuilder stores them on the manager, where MissionControls looks to tell which menu
 * is up and what Esc steps back from. Rows stack in the order they are created, and the buttons
 * call straight into the manager.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.State;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Mission;

/// <summary>The pause menu and the settings it opens: the look's sensitivity and smoothness and the field of view, acting at once.</summary>
internal static class PauseMenus
{
    public static GameObject Pause(MissionCanvas layer, LevelManager manager)
    {
        var (menu, panel) = MenuWidgets.Dimmed(layer, "PauseMenu", 440f);
        var column = panel.Transform;
        MenuWidgets.Title(column, "Paused");
        MenuWidgets.Gap(column, 6f);
        // Created before the other buttons because MissionControls focuses the first button it
        // finds when the menu appears, so the keyboard starts on Resume.
        MenuWidgets.Wide(column, "ResumeButton", "Resume", manager.ResumeButtonPressed, primary: true);
        MenuWidgets.Wide(column, "RestartButton", "Restart", manager.RestartButtonPressed);
        MenuWidgets.Wide(column, "SettingButton", "Settings", manager.SettingButtonPressed);
        MenuWidgets.Wide(column, "PauseMainMenuButton", "Main menu", manager.MainMenuButtonPressed);
        return menu;
    }

    public static GameObject Settings(MissionCanvas layer, LevelManager manager)
    {
        var (menu, panel) = MenuWidgets.Dimmed(layer, "SettingPanal", 620f);
        var column = panel.Transform;
        MenuWidgets.Title(column, "Settings");
        var settings = panel.GameObject.AddComponent<Setting_script>();
        settings.SensitivitySliderValue = UiSlider.Create(column, "Sensitivity", SettingsPanel.SensitivityMin, SettingsPanel.SensitivityMax, SettingsPanel.SensitivityMin).Slider;
        // Attached only after the slider is built and stored, so the starting value given to
        // Create doesn't reach the handler.
        settings.SensitivitySliderValue.ValueChanged += _ => settings.AdjustSliderSensitivity();
        settings.SmoothnessSliderValue = UiSlider.Create(column, "Smoothness", SettingsPanel.SmoothnessMin, SettingsPanel.SmoothnessMax, SettingsPanel.SmoothnessMin, "0.00").Slider;
        settings.SmoothnessSliderValue.ValueChanged += _ => settings.AdjustSliderSmoothness();
        var extras = panel.GameObject.AddComponent<ExtraSettings>();
        extras.FieldOfView = UiSlider.Create(column, "Field of view", PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView, PlayerSettings.DefaultFieldOfView, "0°").Slider;
        // The label's format shows no decimals; without whole steps, a value of 72.4 would read
        // 72°.
        extras.FieldOfView.WholeNumbers = true;
        MenuWidgets.Gap(column, 10f);
        MenuWidgets.Wide(column, "SettingBackButton", "Back", manager.SettingBackButtonPressed, primary: true);
        return menu;
    }
}
