using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>Themed buttons: a rounded face whose tint follows the state, with a bold caption.</summary>
public static class UiButton
{
    /// <summary>A button with a caption; a primary one is the accent colour, for the one thing a screen is for.</summary>
    public static Button Create(Transform parent, string label, Vector2 size, bool primary = false)
    {
        var button = Face(parent, label, size, primary);
        UiLabel.Caption(button.Transform, label, UiTheme.BodySize, primary ? UiTheme.TextOnAccent : UiTheme.Text);
        return button;
    }

    /// <summary>The rounded face alone, for buttons whose content is not a plain caption.</summary>
    internal static Button Face(Transform parent, string name, Vector2 size, bool primary)
    {
        var face = UiPanel.Create(parent, name, size, primary ? UiTheme.Accent : UiTheme.PanelRaised);
        var button = face.GameObject.AddComponent<Button>();
        button.Colors = UiTheme.ButtonStates;
        return button;
    }
}
