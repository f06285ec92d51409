namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// What one main-menu button does to the panels: each is made active (true), inactive (false) or left alone (null).
/// The last four are the loadout's tabs and their highlights.
/// </summary>
public readonly record struct PanelRow(
    bool? BackButton,
    bool? MainMenu,
    bool? Loadout,
    bool? Shop,
    bool? Settings,
    bool? Map,
    bool? WeaponsTab,
    bool? GearsTab,
    bool? WeaponsHighlight,
    bool? GearsHighlight)
{
    /// <summary>The loadout back on its weapons tab, as every panel button and back leave it.</summary>
    public static PanelRow OpeningPanel(bool? back, bool? mainMenu, bool? loadout, bool? shop, bool? settings, bool? map) =>
        new(back, mainMenu, loadout, shop, settings, map, true, false, true, false);
}
