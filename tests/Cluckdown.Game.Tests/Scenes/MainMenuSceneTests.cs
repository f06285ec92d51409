/*
 * Drives the main menu as a player would, through keys, clicks and the manager's button handlers,
 * and checks panels, focus, loadout, sound and settings. Each test builds its own MenuSceneRun,
 * mostly with the popups out of the way, acts, steps frames and then reads the controls, the store
 * or the audio engine. Tests about stored values either fill a store before the menu is built or
 * hand one run's store to a second game. That separates what is kept from what only lives in the
 * running scene.
 */
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Shop;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.FrontEnd;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Scenes;

[Collection(GameTestCollection.Name)]
public sealed class MainMenuSceneTests
{
    /// <summary>
    /// Five window sizes times six screens gives 30 cases. The sizes run from 4:3 (1024x768) to a
    /// very wide 2.5:1 (1600x640), and "none" stands for the menu with no panel opened.
    /// </summary>
    public static TheoryData<int, int, string> ScreensAndSizes()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080), (1024, 768), (1600, 640), (800, 600) })
        {
            // Handlers are passed by name because theory data is plain values; nameof keeps the
            // strings in step when a handler is renamed.
            foreach (var panel in new[] { "none", nameof(MainMenuManager.PlayButtonPressed), nameof(MainMenuManager.GearsPanalbuttonPressed), nameof(MainMenuManager.ShopButtonPressed), nameof(MainMenuManager.SettingButtonPressed), nameof(MainMenuManager.mapButtonPressed) })
                data.Add(width, height, panel);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensAndSizes))]
    public void EveryScreensControls_LieInTheWindow_WithoutOverlapping(int width, int height, string opened)
    {
        var run = new MenuSceneRun(width, height).WithoutPopups();
        if (opened != "none")
        {
            // The loadout is opened first in each panel case, so the gear tab has its parent panel
            // showing. The other handlers must then replace the loadout; one that left it up would
            // show as overlapping controls.
            run.Manager.PlayButtonPressed();
            typeof(MainMenuManager).GetMethod(opened)!.Invoke(run.Manager, null);
            run.Game.Engine.Step(2);
        }

        var controls = run.Controls().ToList();

        // Guards the loops below, which would pass without checking anything if no controls were
        // found.
        Assert.True(controls.Count >= 4, $"only {controls.Count} usable controls");
        foreach (var (control, rect) in controls)
        {
            // The right and bottom edges may go half a pixel over, which leaves room for rounding
            // in the scaled layout; the left and top edges may not.
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width + 0.5f && rect.Bottom <= height + 0.5f, $"{control.GameObject.Name} at {rect}");
            foreach (var (other, otherRect) in controls.Where(o => o.Control != control))
                Assert.True(rect.Intersect(otherRect).IsEmpty, $"{control.GameObject.Name} {rect} overlaps {other.GameObject.Name} {otherRect}");
        }
    }

    [Fact]
    public void TabAndEnter_ReachTheMenusButtons_AndPlayOpensTheLoadout()
    {
        var run = new MenuSceneRun().WithoutPopups();
        var visited = new HashSet<string>();

        // Twelve taps for the seven names wanted, which leaves room for other controls in the tab
        // order.
        for (var i = 0; i < 12; i++)
        {
            run.Tap(Key.Tab);
            visited.Add(run.Game.Engine.UI.FocusedControl!.GameObject.Name);
        }

        Assert.Superset(new HashSet<string> { "Play", "Shop", "Settings", "Map", "Quit", "Watch a video: +500", "Sound" }, visited);
        // The assertion before this has shown that Tab reaches Play, which this loop relies on to
        // end.
        while (run.Game.Engine.UI.FocusedControl!.GameObject.Name != "Play")
            run.Tap(Key.Tab);
        run.Tap(Key.Enter);
        Assert.True(run.Manager.WeaponMainMenu!.ActiveSelf);
    }

    [Fact]
    public void Escape_ClosesTheOpenPanel_AfterTheClick()
    {
        var run = new MenuSceneRun().WithoutPopups();
        run.Manager.ShopButtonPressed();
        run.Game.Engine.Step(1);

        run.Tap(Key.Escape);
        // Closing isn't immediate, so ten frames pass before the panels are read.
        run.Game.Engine.Step(10);

        Assert.False(run.Manager.ShopPanal!.ActiveSelf);
        Assert.True(run.Manager.mainMenu!.ActiveSelf);
        Assert.False(run.Manager.backButton!.ActiveSelf);
    }

    [Fact]
    public void OnTheFirstRun_TheLoadoutShowsTheGunsVestAndGrenadesOwnedFromTheStart()
    {
        var run = new MenuSceneRun().WithoutPopups();

        run.Manager.PlayButtonPressed();
        run.Game.Engine.Step(2);
        run.Manager.GearsPanalbuttonPressed();
        run.Game.Engine.Step(2);

        // The gear tab is showing, so inactive entries are included to count the guns as well.
        // Order sorts by type name, which is why the gear comes before the guns in the expected
        // list.
        var owned = run.Game.Engine.FindObjectsOfType<LoadoutEntry>(includeInactive: true)
            .Where(e => e.GunButton!.Interactable).Select(e => e.GetType().Name).Order();
        Assert.Equal(["GearEquip1", "GearEquip2", "GunEquip1", "GunEquip5"], owned);
    }

    [Fact]
    public void PressingAnOwnedGunInTheLoadout_MakesItTheStartWeapon()
    {
        var run = new MenuSceneRun().WithoutPopups();
        run.Manager.PlayButtonPressed();
        run.Game.Engine.Step(2);
        var bow = run.Game.Engine.FindObjectOfType<GunEquip5>()!;

        Assert.True(bow.GunButton!.Click());
        run.Game.Engine.Step(1);

        Assert.Equal(5, run.Game.Store.GetInt(OwnKeys.StartWeapon));
        Assert.True(bow.EquipedText!.ActiveSelf);
        Assert.True(run.Game.Engine.FindObjectOfType<WeaponsMenu>()!.Gun5!.ActiveSelf);
        Assert.EndsWith("Hunting Bow", run.Game.Engine.FindObjectOfType<StartWeaponChoice>()!.Shown!.Value, StringComparison.Ordinal);
        // Gun 6 isn't owned on a first run, so its button must refuse the click.
        Assert.False(run.Game.Engine.FindObjectOfType<GunEquip6>()!.GunButton!.Click());
    }

    [Fact]
    public void TheDeveloperPanel_OpensOnlyOnCtrlShiftD_AndEscapeClosesIt()
    {
        var run = new MenuSceneRun().WithoutPopups();
        var panel = run.Game.Engine.FindObjectOfType<DeveloperPanelKey>()!.Panel!;

        // D alone and Ctrl+D come first: the panel must stay shut until the full combination is
        // held.
        run.Tap(Key.D);
        run.Tap(Key.D, Key.LeftControl);
        Assert.False(panel.ActiveSelf);
        run.Tap(Key.D, Key.LeftControl, Key.LeftShift);
        Assert.True(panel.ActiveSelf);
        var add = panel.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Add 10000 money");
        add.Click();
        // A first run starts with 10000, so one press makes 10000 + 10000 = 20000.
        Assert.Equal(20000, Variables.playerMoney);

        run.Tap(Key.Escape);
        Assert.False(panel.ActiveSelf);
        Assert.False(run.Manager.backButton!.ActiveSelf);
    }

    [Fact]
    public void TheMenusSoundToggle_MutesTheGame_AndAMutedGameStartsMutedAgain()
    {
        var run = new MenuSceneRun().WithoutPopups();
        var sound = run.Manager.toggleAudioMute!;

        sound.IsOn = false;
        run.Game.Engine.Step(1);
        Assert.True(run.Game.Engine.Audio.Paused);
        Assert.Equal(1, run.Game.Store.GetInt("MuteState"));
        // The settings panel has a sound toggle of its own. Single demands that exactly one exists
        // besides the menu's, and it must show the mute made on the other.
        var settingsToggle = run.Game.Engine.FindObjectsOfType<SoundToggle>(includeInactive: true).Single(t => t.GameObject != sound.GameObject);
        run.Manager.SettingButtonPressed();
        run.Game.Engine.Step(2);
        Assert.False(settingsToggle.GetComponent<Toggle>()!.IsOn);

        // A second game on the same store stands for a restart. No frame is stepped before the
        // checks, so the mute must be in force as soon as the menu run is built.
        var again = new MenuSceneRun(game: new GameTestEngine(store: run.Game.Store));
        Assert.True(again.Game.Engine.Audio.Paused);
        Assert.False(again.Manager.toggleAudioMute!.IsOn);

        again.Manager.toggleAudioMute.IsOn = true;
        // Read straight after the toggle changes, so unmuting can't wait for a later frame.
        Assert.False(again.Game.Engine.Audio.Paused);
        // The default of -1 tells a stored 0 from a missing key, which would otherwise read the
        // same.
        Assert.Equal(0, again.Game.Store.GetInt("MuteState", -1));
    }

    [Fact]
    public void TheSettingsOfOurOwn_ActAtOnce_AndAreStored()
    {
        var run = new MenuSceneRun().WithoutPopups();
        run.Manager.SettingButtonPressed();
        run.Game.Engine.Step(2);
        var extras = run.Game.Engine.FindObjectOfType<ExtraSettings>()!;
        var settings = run.Game.Engine.Services.Get<PlayerSettings>();

        // The volume sliders run in percent and the engine in fractions, so 40 must arrive as 0.4.
        // Field of view and pad sensitivity are stored as shown.
        extras.MasterVolume!.Value = 40f;
        extras.MusicVolume!.Value = 30f;
        extras.EffectsVolume!.Value = 70f;
        extras.FieldOfView!.Value = 95f;
        extras.InvertMouseY!.IsOn = true;
        extras.PadLookSensitivity!.Value = 1.8f;
        extras.AimAssist!.IsOn = false;
        var audio = run.Game.Engine.Audio;
        // Captured before a frame is stepped, so these values prove that the sliders act at once;
        // the store is checked only after the frames below.
        var atOnce = (audio.MasterVolume, audio.GetBusVolume(AudioBus.Music), audio.GetBusVolume(AudioBus.Effects));
        // The menu saves the record every frame: a volume kept only in the store would be written over by the next one.
        run.Game.Engine.Step(2);

        Assert.Equal((0.4f, 0.3f, 0.7f), atOnce);
        Assert.Equal(0.4f, run.Game.Store.GetFloat(OwnKeys.MasterVolume), 1e-6f);
        Assert.Equal((0.3f, 0.7f), (Variables.volumeMusic, Variables.volumeSFX));
        Assert.Equal(0.3f, run.Game.Store.GetFloat(PreferenceKeys.volumeMusic), 1e-6f);
        Assert.Equal(0.7f, run.Game.Store.GetFloat(PreferenceKeys.volumeSFX), 1e-6f);
        Assert.Equal(95f, settings.FieldOfView);
        Assert.True(settings.InvertMouseY);
        Assert.Equal(1.8f, settings.PadLookSensitivity, 1e-6f);
        Assert.False(settings.AimAssist);
    }

    [Fact]
    public void TheSettingsStart_ShowsWhatIsStored_AndWritesNothingBack()
    {
        var game = new GameTestEngine();
        game.Store.SetFloat(OwnKeys.FieldOfView, 100f);
        game.Store.SetFloat(OwnKeys.MasterVolume, 0.25f);
        game.Store.SetFloat(OwnKeys.PadLookSensitivity, 2.5f);
        var run = new MenuSceneRun(game: game).WithoutPopups();

        run.Manager.SettingButtonPressed();
        run.Game.Engine.Step(2);

        var extras = run.Game.Engine.FindObjectOfType<ExtraSettings>()!;
        // A stored volume of 0.25 shows as 25, while the other two appear unscaled.
        Assert.Equal((100f, 25f, 2.5f), (extras.FieldOfView!.Value, extras.MasterVolume!.Value, extras.PadLookSensitivity!.Value));
        Assert.True(extras.AimAssist!.IsOn);
        // Setting a control to its starting value could fire its change handler and store a
        // default. The missing keys prove that showing the settings doesn't do so.
        Assert.False(run.Game.Store.HasKey(OwnKeys.InvertMouseY));
        Assert.False(run.Game.Store.HasKey(OwnKeys.AimAssist));
    }

    [Fact]
    public void AGameMutedBeforeAnErase_PlaysAgainAtTheNextMenu_AsTheErasedStoreSays()
    {
        var run = new MenuSceneRun().WithoutPopups();
        run.Manager.toggleAudioMute!.IsOn = false;
        run.Game.Engine.Step(1);
        // The store is emptied while the engine is still paused by the mute, so the two disagree
        // until the menu loads again.
        run.Game.Store.DeleteAll();

        run.Game.Engine.Scenes.LoadScene(Cluckdown.Game.FrontEnd.SceneNames.MainMenu);
        run.Game.Engine.Step(3);

        // The engine lives on across the scene load, so the menu must lift the pause itself when
        // the store holds no mute.
        Assert.False(run.Game.Engine.Audio.Paused);
        Assert.True(run.Manager.toggleAudioMute!.IsOn);
    }
}
