using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Player;

namespace Cluckdown.Game.Mission;

/// <summary>
/// The mission's keys beyond the player's own: Esc (or the pad's Start) opens the pause menu and closes it, Esc or the pad's
/// B step back from the settings and the inventory, I (the pad's Back) opens and closes the inventory, and losing the
/// window's focus or the pad being played with pauses. The mouse is captured for the
/// look while playing and free whenever a menu is up; the keyboard starts on the menu's first button. The HUD steps aside for
/// a result menu.
/// </summary>
public sealed class MissionControls : Component
{
    private LevelManager _manager = null!;
    private GameObject? _hud;
    private GameObject? _shownMenu;
    private bool _backAsked;

    internal void Bind(LevelManager manager, GameObject hud)
    {
        _manager = manager;
        _hud = hud;
    }

    /// <summary>True while the player plays: the game runs, no menu is up and the player is alive.</summary>
    public bool IsPlaying => Time.TimeScale > 0f && MenuOnShow() is null && KitLookup.Player(Engine) is not { IsDead: true };

    protected override void OnEnable() => Engine.UI.BackRequested += AskBack;

    protected override void OnDisable() => Engine.UI.BackRequested -= AskBack;

    protected override void Update()
    {
        var playing = IsPlaying;
        // Esc is both the pause action and the menus' back, and one press is one step back; the pad's B is the menus' back alone.
        var back = Input.GetActionDown(GameActions.Pause) || _backAsked;
        _backAsked = false;
        if (back)
            Back(playing);
        else if (Input.GetActionDown(GameActions.Inventory))
            ToggleInventory(playing);
        else if (playing && (!Application.IsFocused || Input.PadInUseLost))
            _manager.PauseButtonClicked();
    }

    protected override void LateUpdate()
    {
        var menu = MenuOnShow();
        Input.CursorLocked = menu is null && IsPlaying;
        // Every frame a menu is up, the next frame's keys, buttons and look stay with it, not with the player and the weapons.
        if (menu is not null)
            Input.HoldPlayBack();
        // A result menu has the whole screen: the HUD's figures are on it, and the HUD would peek out round its edges.
        _hud?.SetActive(!Shown(_manager.WonMenu) && !Shown(_manager.LoseMenu));
        if (menu == _shownMenu)
            return;
        _shownMenu = menu;
        if (menu?.GetComponentInChildren<Button>() is { } first)
            Engine.UI.SetFocus(first, ring: false);
    }

    // The menus' back (Esc, the pad's B) comes before the frame steps, so it is acted on in this frame's Update.
    private void AskBack() => _backAsked = true;

    private void Back(bool playing)
    {
        if (Shown(_manager.WonMenu) || Shown(_manager.LoseMenu))
            return;
        if (Shown(_manager.SettingPanal))
            _manager.SettingBackButtonPressed();
        else if (Shown(_manager.InventoryPanal))
            _manager.CanalButtonPressed();
        else if (Shown(_manager.PauseMenu))
            _manager.ResumeButtonPressed();
        else if (playing)
            _manager.PauseButtonClicked();
    }

    private void ToggleInventory(bool playing)
    {
        if (Shown(_manager.InventoryPanal))
            _manager.CanalButtonPressed();
        else if (playing)
            _manager.InventoryButtonPressed();
    }

    /// <summary>The menu in front, results first; null while none is up.</summary>
    private GameObject? MenuOnShow()
    {
        if (Shown(_manager.WonMenu))
            return _manager.WonMenu;
        if (Shown(_manager.LoseMenu))
            return _manager.LoseMenu;
        if (Shown(_manager.SettingPanal))
            return _manager.SettingPanal;
        if (Shown(_manager.InventoryPanal))
            return _manager.InventoryPanal;
        return Shown(_manager.PauseMenu) ? _manager.PauseMenu : null;
    }

    private static bool Shown(GameObject? menu) => menu is { ActiveSelf: true };
}
