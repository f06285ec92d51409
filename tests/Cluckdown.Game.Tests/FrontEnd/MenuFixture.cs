/*
 * Builds a menu controller on a test engine and moves the active flags of its ten switched panels
 * in and out as one bool array. Manager wires the controller to freshly created objects, and
 * Panels and SetPanels then read and write them. Both use one fixed order, so an array taken from
 * one can be handed to the other. The loading panel and the first-time text start inactive and
 * stay outside that array.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.FrontEnd;

namespace Cluckdown.Game.Tests.FrontEnd;

/// <summary>A main-menu controller with every panel it switches, all active as a scene might leave them.</summary>
internal static class MenuFixture
{
    public static MainMenuManager Manager(GameEngine engine)
    {
        var manager = engine.CreateObject("Menu").AddComponent<MainMenuManager>();
        GameObject Add(string name) => engine.CreateObject(name, manager.Transform);
        manager.backButton = Add("backButton");
        manager.mainMenu = Add("mainMenu");
        manager.WeaponMainMenu = Add("WeaponMainMenu");
        manager.ShopPanal = Add("ShopPanal");
        manager.SettingPanal = Add("SettingPanal");
        manager.MapPanal = Add("MapPanal");
        manager.WeaponsPanal = Add("WeaponsPanal");
        manager.GearsPanal = Add("GearsPanal");
        manager.WeaponsPanalButtonBackG = Add("WeaponsPanalButtonBackG");
        manager.GearsPanalButtonBackG = Add("GearsPanalButtonBackG");
        manager.loadingPanal = Add("loadingPanal");
        manager.loadingPanal.SetActive(false);
        manager.firstTimetext = Add("firstTimetext");
        manager.firstTimetext.SetActive(false);
        manager.MoneyText = Add("Money").AddComponent<Text>();
        manager.toggleAudioMute = Add("Sound").AddComponent<Toggle>();
        return manager;
    }

    /// <summary>The panels in the order of the menu's table, each with its active state.</summary>
    public static bool[] Panels(MainMenuManager m) =>
    [
        m.backButton!.ActiveSelf, m.mainMenu!.ActiveSelf, m.WeaponMainMenu!.ActiveSelf, m.ShopPanal!.ActiveSelf,
        m.SettingPanal!.ActiveSelf, m.MapPanal!.ActiveSelf, m.WeaponsPanal!.ActiveSelf, m.GearsPanal!.ActiveSelf,
        m.WeaponsPanalButtonBackG!.ActiveSelf, m.GearsPanalButtonBackG!.ActiveSelf,
    ];

    /// <summary>
    /// Expects at least ten states: a shorter array throws after the earlier panels have already
    /// been switched, and extra entries are ignored.
    /// </summary>
    public static void SetPanels(MainMenuManager m, bool[] states)
    {
        // Must keep the order Panels reads in, so that index 3, for example, is ShopPanal in both.
        GameObject[] panels =
        [
            m.backButton!, m.mainMenu!, m.WeaponMainMenu!, m.ShopPanal!, m.SettingPanal!, m.MapPanal!,
            m.WeaponsPanal!, m.GearsPanal!, m.WeaponsPanalButtonBackG!, m.GearsPanalButtonBackG!,
        ];
        for (var i = 0; i < panels.Length; i++)
            panels[i].SetActive(states[i]);
    }
}
