using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Player;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The settings' key list. Pressing an action's button waits for the next key or pad button: a key becomes that action's
/// only key (its pad buttons stay), a pad button its only pad button (its keys stay). Esc or the pad's B gives up the wait
/// (except for Pause, which may take either). Every change and the reset are stored at once through the action table,
/// which every screen reads, so a mission plays with the new keys from its next frame.
/// While it waits it holds the keyboard and the pad, so neither the menu nor the game sees the press it takes.
/// </summary>
public sealed class KeyBindings : Component
{
    public const string Waiting = "Press a key or a pad button…";

    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();

    private readonly List<(InputAction Action, Button Button, Text Shown)> _rows = [];
    private int _capturing = -1;
    private long _capturedFrom;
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

    /// <summary>Binds the action being waited for to <paramref name="key"/> in place of its keys, as the key's press does.</summary>
    public void Take(Key key) => Take(InputBinding.Of(key));

    /// <summary>Binds the action being waited for to <paramref name="button"/> in place of its pad buttons, as the button's press does.</summary>
    public void Take(PadButton button) => Take(InputBinding.Of(button));

    /// <summary>How a row shows an action's bindings: its keys, then its pad buttons, e.g. "Space / Pad A".</summary>
    public static string Shown(IReadOnlyList<InputBinding> bindings)
    {
        if (bindings.Count == 0)
            return "none";
        var keys = string.Join(", ", bindings.Where(b => !b.IsPad).Select(BindingLabels.InList));
        var pad = string.Join(", ", bindings.Where(b => b.IsPad).Select(BindingLabels.InList));
        return keys.Length == 0 ? pad : pad.Length == 0 ? keys : keys + " / " + pad;
    }

    protected override void Start() => ShowAll();

    protected override void Update()
    {
        // The press that started the wait (Enter, Space or the pad's A on the row) is not the one it waits for.
        if (Capturing is not { } action || Time.FrameCount == _capturedFrom)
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

        foreach (var button in PadButtons)
        {
            if (!Input.GetPadButtonDownForHolder(button))
                continue;
            if (button == PadButton.B && action != GameActions.Pause)
                StopCapture();
            else
                Take(button);
            return;
        }
    }

    private void Take(InputBinding taken)
    {
        if (Capturing is not { } action)
            return;
        // The other device's bindings stay: a new key leaves the pad as it was, and a new pad button the keys.
        var kept = Input.Actions.BindingsOf(action).Where(b => b.IsPad != taken.IsPad);
        // Keys first, as the defaults list them.
        Input.Actions.Rebind(action, taken.IsPad ? [.. kept, taken] : [taken, .. kept]);
        Input.Actions.Save(Prefs);
        StopCapture();
    }

    protected override void OnDisable() => StopCapture();

    private void StartCapture(int row)
    {
        if (_capturing < 0)
            _heldBefore = Input.KeyboardHeld;
        _capturing = row;
        _capturedFrom = Time.FrameCount;
        // The key or pad button that ends the wait must not also move the menu's focus or go back.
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
            shown.Value = i == _capturing ? Waiting : Shown(bindings);
        }
    }
}
