/*
 * Fills a column with one row for each listed action, then a reset button and a hint line. Each
 * row pairs a fixed-width name with a button, and the caption inside that button shows the current
 * bindings. The rows hold no logic of their own: Build hands each action, button and caption to a
 * single KeyBindings component, which waits for presses, rebinds, saves and rewrites the captions.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Input;
using Cluckdown.Game.Player;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.FrontEnd;

/// <summary>The settings' keys column: a row per action a player moves and plays with, and a reset to the usual keys.</summary>
public static class KeyBindingRows
{
    public const float RowHeight = 34f;

    /// <summary>
    /// Array order is row order on screen, and also the index by which KeyBindings remembers the
    /// row that is waiting.
    /// </summary>
    private static readonly (InputAction Action, string Label)[] Listed =
    [
        (GameActions.MoveForward, "Move forward"),
        (GameActions.MoveBack, "Move back"),
        (GameActions.MoveLeft, "Move left"),
        (GameActions.MoveRight, "Move right"),
        (GameActions.Jump, "Jump"),
        (GameActions.Sprint, "Sprint"),
        (GameActions.Reload, "Reload"),
        (GameActions.Grenade, "Grenade"),
        (GameActions.Heal, "Heal"),
        (GameActions.Pause, "Pause"),
    ];

    public static KeyBindings Build(Transform column)
    {
        // Sits on the column's own object, so a wait in progress ends through OnDisable when that
        // object is disabled.
        var bindings = column.GameObject.AddComponent<KeyBindings>();
        foreach (var (action, label) in Listed)
        {
            var row = UiPanel.Row(column, label, RowHeight);
            var name = UiLabel.Create(row.Transform, label, TextStyle.Small, UiTheme.Text);
            name.WordWrap = false;
            name.Sized(150f, null);
            var button = UiButton.Face(row.Transform, action.Name, new Vector2(0f, RowHeight), primary: false);
            button.Flexible();
            // Empty until KeyBindings writes every caption from its Start, so the rows must be
            // added before that runs.
            var shown = UiLabel.Caption(button.Transform, string.Empty, UiTheme.SmallSize, UiTheme.Text);
            bindings.Add(action, button, shown);
        }

        var reset = UiButton.Create(column, "Reset keys to defaults", new Vector2(0f, 40f)).Sized(null, 40f);
        reset.Clicked += bindings.ResetToDefaults;
        const string Keyboard = "Click a key, then press the new one; Esc keeps the old.";
        // On the Pause row Esc and B are taken as the new binding instead of ending the wait.
        DeviceText.On(UiLabel.Create(column, Keyboard, TextStyle.Small), Keyboard, "Press A on a row, then the new pad button; B keeps the old.");
        return bindings;
    }
}
