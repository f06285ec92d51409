using System.Collections;
using System.Globalization;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Levels;
using Cluckdown.Game.State;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The main menu's controller. On the first run it seeds the player state; on every frame it applies the stored
/// quality, shows the money and saves the player state; its buttons switch between the menu's panels and leave for
/// the level menu or the two save labs.
/// </summary>
/// <remarks>
/// FrontEnd/: this controller and the main menu's panels (MainButtons, MapPanel, SettingsPanel with Setting_script, the key bindings, TopBar), the splash, the
/// level menu, the menus' backdrop, music and clicks, the menus' ads and the developer panel.
/// </remarks>
public sealed partial class MainMenuManager : Component
{
    public const int FirstRunMoney = 10000;
    public const int FirstRunHealthPacks = 3;
    public const int FirstRunGrenades = 3;
    public const float FirstRunSensitivity = 3f;
    public const float FirstRunSmoothness = 0.3f;
    public const int FirstRunQuality = 2;
    public const int FirstRunFrameRate = 2;
    public const float ClickSoundDelay = 0.1f;

    public const string SaveLabOne = "level - 1";
    public const string SaveLabTwo = "level - 2";

#pragma warning disable IDE1006 // Named as the scenes and scripts refer to them.
    public Text? MoneyText;
    public GameObject? mainMenu;
    public GameObject? WeaponMainMenu;
    public GameObject? WeaponsPanal;
    public GameObject? GearsPanal;
    public GameObject? WeaponsPanalButtonBackG;
    public GameObject? GearsPanalButtonBackG;
    public GameObject? ShopPanal;
    public GameObject? SettingPanal;
    public GameObject? MapPanal;
    public GameObject? loadingPanal;
    public GameObject? firstTimetext;
    public GameObject? backButton;
    public Toggle? toggleAudioMute;
    public string appId = string.Empty;

    /// <summary>Kept for the scene; nothing shares it.</summary>
    public string UrlToShare = string.Empty;
#pragma warning restore IDE1006

    private int _shownMoney = int.MinValue;
    private PlayerSettings? _settings;

    private PlayerSettings Settings => _settings ??= Engine.Services.Find<PlayerSettings>() ?? new PlayerSettings(Prefs, Log);

    // Without the ad services (a bare engine in a test) the menu goes on without ads, as it does without any other optional part.
    protected override void Start()
    {
        Engine.Services.Find<IInterstitialAdSdk>()?.Initialize(appId);
        SavedVariables.Load();
        if (Prefs.GetInt(PreferenceKeys.FIRSTTIMEOPENING, 1) == 1)
            SeedFirstRun();
        else
            Log.Info("NOT First Time Opening");

        if (toggleAudioMute is not null)
            toggleAudioMute.IsOn = !Settings.Muted;
        backButton?.SetActive(false);
    }

    protected override void Update()
    {
        Quality.SetLevel(Settings.QualityIndex);
        ShowMoney();
        SavedVariables.SaveVariables();
    }

    public void LevelMenu()
    {
        loadingPanal?.SetActive(true);
        Scenes.LoadSceneAsync(SceneNames.LevelMenu);
    }

    public void loadTestScene() => Scenes.LoadScene(SaveLabOne);

    public void loadTestScene1() => Scenes.LoadScene(SaveLabTwo);

    public void Quit() => Application.Quit();

    /// <summary>Rating belongs to a phone's store page; the desktop game has none, so no button offers it.</summary>
    public void RequestRating()
    {
    }

    /// <summary>Where the share button says what it did.</summary>
    public MenuToast? ShareToast { get; set; }

    /// <summary>
    /// The share button: copies a line with the game's name, the furthest mission won and the stars to the clipboard, for
    /// the player to paste where they like, and says so on screen.
    /// </summary>
    public void ShareURL()
    {
        if (Engine.Services.Find<ILevelProgress>() is not { } levels)
            return;
        var line = ShareLine.For(levels);
        Application.CopyText(line);
        ShareToast?.Show("Copied to the clipboard: " + line);
    }

    /// <summary>
    /// Loads the player state and, when the store has never seen a first run and holds no save of the record, gives it the
    /// first run's start (money, packs, grenades, the look's sensitivity and smoothness, quality and frame rate) and saves
    /// it: for a player who goes straight to a mission without passing this menu. True when it seeded.
    /// </summary>
    public static bool SeedFirstRunIfNew(GameEngine engine)
    {
        if (engine.Prefs.GetInt(PreferenceKeys.FIRSTTIMEOPENING, 1) != 1 || SavedVariables.HoldsASave())
            return false;
        SavedVariables.Load();
        SeedFirstRunState(engine.Prefs);
        return true;
    }

    private void SeedFirstRun()
    {
        firstTimetext?.SetActive(true);
        Log.Info("First Time Opening");
        SeedFirstRunState(Prefs);
    }

    private static void SeedFirstRunState(Engine.Prefs.IPreferenceStore prefs)
    {
        prefs.SetInt(PreferenceKeys.FIRSTTIMEOPENING, 0);
        prefs.SetInt(PreferenceKeys.SelectedQuality, FirstRunQuality);
        prefs.SetInt(PreferenceKeys.FrameRates, FirstRunFrameRate);
        Variables.totalHealthPacks = FirstRunHealthPacks;
        Variables.totalGernades = FirstRunGrenades;
        Variables.SensitivityValue = FirstRunSensitivity;
        Variables.SmoothnessValue = FirstRunSmoothness;
        Variables.playerMoney = FirstRunMoney;
        SavedVariables.SaveVariables();
    }

    // The text is set every frame; the string is built only when the money changed.
    private void ShowMoney()
    {
        if (MoneyText is null || Variables.playerMoney == _shownMoney)
            return;
        _shownMoney = Variables.playerMoney;
        MoneyText.Value = _shownMoney.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator waitForClickSound()
    {
        yield return new WaitForSeconds(ClickSoundDelay);
        Apply(BackRow);
    }
}
