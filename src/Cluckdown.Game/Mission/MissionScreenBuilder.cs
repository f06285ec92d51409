using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Ui;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Mission;

/// <summary>
/// Builds the screen a mission controller drives and hands it every piece it names: the HUD with the kill and headshot
/// popups, and over it the fades and the menus (pause, settings, inventory, won, lost). The menus' layer is drawn above the
/// player's own screen, so the lose menu shows over the black of a death.
/// </summary>
public static class MissionScreenBuilder
{
    public static void Build(GameEngine engine, LevelManager manager)
    {
        var icons = engine.Services.Find<IconSet>() ?? new IconSet();
        var hudLayer = MissionCanvas.Create(engine, "HUD", MissionCanvas.HudOrder);
        var hud = HudBuilder.Build(hudLayer, icons);
        manager.TimeText = hud.Clock;
        manager.EnimiesText = hud.Kills;
        (manager.EnemyKilled_PopUp, manager.EnemyKilled_PopUpText) = PopupBuilder.Kill(hudLayer);
        manager.HeadShotPopUP = PopupBuilder.Headshot(hudLayer);
        var packButton = hud.HealthPack.GetComponent<HealthButton_Script>()!;
        packButton.HealthButton = hud.HealthPack;
        packButton.RemainingHealthPacks = hud.HealthPacks;
        hud.HealthPack.Clicked += packButton.addhealth;
        hud.Pause.Clicked += manager.PauseButtonClicked;
        hud.Inventory.Clicked += manager.InventoryButtonPressed;

        var menus = MissionCanvas.Create(engine, "Mission Menus", MissionCanvas.MenuOrder);
        manager.fadeOutImage = menus.Cover("FadeOut", Color.Black);
        manager.fadeInImage = menus.Cover("FadeIn", Color.Black);
        manager.FadeInImage = manager.fadeInImage.GameObject;
        manager.PauseMenu = PauseMenus.Pause(menus, manager);
        manager.SettingPanal = PauseMenus.Settings(menus, manager);
        manager.InventoryPanal = InventoryPanel.Build(menus, icons, manager);
        manager.WonMenu = ResultMenus.Won(menus, icons, manager);
        (manager.LoseMenu, manager.OutOfTime) = ResultMenus.Lose(menus, icons, manager);

        manager.GameObject.AddComponent<MissionControls>().Bind(manager, hudLayer.Canvas.GameObject);
        ClickSounds.AddToEveryButton(hudLayer.Canvas.GameObject);
        ClickSounds.AddToEveryButton(menus.Canvas.GameObject);
    }
}
