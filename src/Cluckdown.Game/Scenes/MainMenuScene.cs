using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ads;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Shop;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Scenes;

/// <summary>
/// The main menu over the farm: the game's buttons at the left, the loadout and settings beside them, the shop and the
/// map across the screen, the money and the sound at the top. <see cref="MainMenuManager"/> switches the panels.
/// </summary>
public static class MainMenuScene
{
    public static void Build(GameEngine engine)
    {
        var screen = MenuScreen.OverTheFarm(engine);
        var manager = screen.Canvas.GameObject.AddComponent<MainMenuManager>();
        manager.appId = AdsScene.AppId;
        var ads = MenuAds.Build(engine);

        var buttons = MainButtons.Create(screen);
        var loadout = LoadoutPanel.Build(screen);
        var (shop, pistol) = ShopPanel.Build(screen);
        var (settingsPanel, settings, settingsSound, keysColumn) = SettingsPanel.Build(screen);
        var map = MapPanel.Build(screen);
        KeyBindingRows.Build(keysColumn);
        Toggle? sound = null;
        var top = TopBar.Create(screen, string.Empty, right =>
        {
            sound = UiToggle.Create(right, "Sound", isOn: true, width: 130f, height: 44f).Sized(130f, 44f);
            var share = UiIconButton.Create(right, screen.Icons.Get(Icon.Share), new(52f, 52f)).Sized(52f, 52f);
            share.GameObject.Name = "ShareButton";
            share.Clicked += manager.ShareURL;
        });

        var houseAd = HouseAdLayout.Build(screen.Frame, ads.HouseAd, AdsScene.HouseAdLink, new(560f, 120f));
        var firstRun = MenuMessages.FirstRun(screen);
        // One at a time, the welcome first: each waits for the one before to have gone.
        ads.HouseAd.ShowsAfter = firstRun;
        ads.Video.ShowsAfter = ads.HouseAd;
        var developer = DeveloperPanel.Build(screen, pistol, manager);
        manager.ShareToast = MenuToast.Build(screen);
        var loading = MenuMessages.Loading(screen);
        VersionLabel.Build(buttons.Root.Transform);

        manager.MoneyText = top.Money;
        manager.mainMenu = buttons.Root;
        manager.WeaponMainMenu = loadout.Panel.GameObject;
        manager.WeaponsPanal = loadout.WeaponsTab;
        manager.GearsPanal = loadout.GearsTab;
        manager.WeaponsPanalButtonBackG = loadout.WeaponsHighlight;
        manager.GearsPanalButtonBackG = loadout.GearsHighlight;
        manager.ShopPanal = shop.GameObject;
        manager.SettingPanal = settingsPanel.GameObject;
        manager.MapPanal = map.Panel.GameObject;
        manager.loadingPanal = loading;
        manager.firstTimetext = firstRun;
        manager.backButton = top.Back.GameObject;
        manager.toggleAudioMute = sound!;

        buttons.Play.Clicked += manager.PlayButtonPressed;
        buttons.Shop.Clicked += manager.ShopButtonPressed;
        buttons.Settings.Clicked += manager.SettingButtonPressed;
        buttons.Map.Clicked += manager.mapButtonPressed;
        // The interstitial goes with the map: a screen the player opens now and then, never on the way to a mission.
        buttons.Map.Clicked += ads.Interstitial.ShowInterstitialAd;
        buttons.Reward.Clicked += ads.Rewarded.ShowRewardedAd;
        buttons.Quit.Clicked += manager.Quit;
        top.Back.Clicked += manager.BackButtonPressed;
        loadout.WeaponsTabButton.Clicked += manager.WeaponsPanalbuttonPressed;
        loadout.GearsTabButton.Clicked += manager.GearsPanalbuttonPressed;
        loadout.ChooseMission.Clicked += manager.LevelMenu;
        map.Missions.Clicked += manager.LevelMenu;

        sound!.GameObject.AddComponent<SoundToggle>().Bind(sound, settings);
        settingsSound.GameObject.AddComponent<SoundToggle>().Bind(settingsSound, settings);

        screen.Canvas.GameObject.AddComponent<BackKey>()
            .When(() => developer.ActiveSelf, () => developer.SetActive(false))
            .When(() => houseAd.ActiveSelf, ads.HouseAd.closeButtonPress)
            .When(() => firstRun.ActiveSelf, () => firstRun.SetActive(false))
            .When(() => manager.IsPanelOpen, manager.BackButtonPressed);
        ClickSounds.AddToEveryButton(screen.Canvas.GameObject);
        engine.UI.SetFocus(buttons.Play, ring: false);
    }
}
