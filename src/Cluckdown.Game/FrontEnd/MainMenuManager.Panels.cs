using Cluckdown.Engine.Core;

namespace Cluckdown.Game.FrontEnd;

public sealed partial class MainMenuManager
{
    public static readonly PanelRow PlayRow = PanelRow.OpeningPanel(true, null, true, false, false, false);
    public static readonly PanelRow ShopRow = PanelRow.OpeningPanel(true, false, false, true, false, false);
    public static readonly PanelRow SettingRow = PanelRow.OpeningPanel(true, null, false, false, true, false);
    public static readonly PanelRow MapRow = PanelRow.OpeningPanel(true, false, false, false, false, true);
    public static readonly PanelRow BackRow = PanelRow.OpeningPanel(false, true, false, false, false, false);
    public static readonly PanelRow WeaponsTabRow = new(null, null, null, null, null, null, true, false, true, false);
    public static readonly PanelRow GearsTabRow = new(null, null, null, null, null, null, false, true, false, true);

    /// <summary>Whether one of the panels that the back button closes is showing.</summary>
    public bool IsPanelOpen => backButton is { ActiveSelf: true };

    public void PlayButtonPressed() => Apply(PlayRow);

    public void ShopButtonPressed() => Apply(ShopRow);

    public void SettingButtonPressed() => Apply(SettingRow);

    public void mapButtonPressed() => Apply(MapRow);

    public void WeaponsPanalbuttonPressed() => Apply(WeaponsTabRow);

    public void GearsPanalbuttonPressed() => Apply(GearsTabRow);

    /// <summary>
    /// Waits a tenth of a second, so the click is heard, then goes back to the menu's own buttons. A second press
    /// in that time starts a second wait; both end the same way.
    /// </summary>
    public void BackButtonPressed() => StartCoroutine(waitForClickSound());

    private void Apply(PanelRow row)
    {
        Set(backButton, row.BackButton);
        Set(mainMenu, row.MainMenu);
        Set(WeaponMainMenu, row.Loadout);
        Set(ShopPanal, row.Shop);
        Set(SettingPanal, row.Settings);
        Set(MapPanal, row.Map);
        Set(WeaponsPanal, row.WeaponsTab);
        Set(GearsPanal, row.GearsTab);
        Set(WeaponsPanalButtonBackG, row.WeaponsHighlight);
        Set(GearsPanalButtonBackG, row.GearsHighlight);
    }

    private static void Set(GameObject? target, bool? active)
    {
        if (active is { } value)
            target?.SetActive(value);
    }
}
