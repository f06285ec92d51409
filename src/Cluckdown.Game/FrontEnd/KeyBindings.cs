using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Player;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The settings' key list. Pressing an action's button waits for the next key, which becomes that action's only key;
/// Esc gives up the wait (except for Pause, which may take Esc). Every change and the reset are stored at once through
/// the action table, which every screen reads, so a mission plays with the new keys from its next frame.
/// While it waits it holds the keyboard, so neither the menu's keys nor the game's see the key it takes.
/// </summary>
public sealed class KeyBindings : Component
{
    public const string Waiting = "Press a key…";

    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];

    private readonly List<(InputAction Action, Button Button, Text Shown)> _rows = [];
    private int _capturing = -1;
    private bool _heldBefore;

    /// <summary>The action whose key is being waited for, or null.</summary>
    public InputAction? Capturing => _capturing >= 0 ? _rows[_capturing].Action : null;

    public void Add(InputAction action, Button button, Text shown)
    {
        var row = _rows.Count;
        _rows.Add((action, button, shown));
        button.Clicked += () => StartCapture(row);
    }

    /// <summary>Every action back to its usual keys, kept for the next start too.</summary>
    public void ResetToDefaults()
    {
        StopCapture();
        Input.Actions.ResetToDefaults();
        Input.Actions.Save(Prefs);
        ShowAll();
    }

    /// <summary>Binds the action being waited for to <paramref name="key"/>, as the key's press does.</summary>
    public void Take(Key key)
    {
        if (Capturing is not { } action)
            return;
        Input.Actions.Rebind(action, [InputBinding.Of(key)]);
        Input.Actions.Save(Prefs);
        StopCapture();
    }

    protected override void Start() => ShowAll();

    protected override void Update()
    {
        if (Capturing is not { } action)
            return;
        foreach (var key in Keys)
        {
            if (!Input.GetKeyDownForHolder(key))
                continue;
            if (key == Key.Escape && action != GameActions.Pause)
                StopCapture();
            else
                Take(key);
            return;
        }
    }

    protected override void OnDisable() => StopCapture();

    private void StartCapture(int row)
    {
        if (_capturing < 0)
            _heldBefore = Input.KeyboardHeld;
        _capturing = row;
        // The key that ends the wait must not also move the menu's focus or go back.
        Input.KeyboardHeld = true;
        ShowAll();
    }

    private void StopCapture()
    {
        if (_capturing < 0)
            return;
        _capturing = -1;
        Input.KeyboardHeld = _heldBefore;
        ShowAll();
    }

    private void ShowAll()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            var (action, _, shown) = _rows[i];
            var bindings = Input.Actions.BindingsOf(action);
            shown.Value = i == _capturing ? Waiting : bindings.Count == 0 ? "none" : ActionMap.Format(bindings);
        }
    }
}
