/*
 * Puts the engine's Dropdown on a rounded, field-coloured panel and styles it from the theme.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>A themed drop-down list.</summary>
public static class UiDropdown
{
    public static Dropdown Create(Transform parent, string name, IEnumerable<string> options, int value, Vector2 size)
    {
        var face = UiPanel.Create(parent, name, size, UiTheme.Field);
        // Half the theme's radius: 6 rather than 12.
        face.CornerRadius = UiTheme.Radius * 0.5f;
        var dropdown = face.GameObject.AddComponent<Dropdown>();
        dropdown.Options.AddRange(options);
        // Set silently, so that building a screen does not count as a choice.
        dropdown.SetValueWithoutNotify(value);
        dropdown.Colors = UiTheme.ButtonStates;
        dropdown.FontSize = UiTheme.BodySize;
        dropdown.TextColor = UiTheme.Text;
        return dropdown;
    }
}
