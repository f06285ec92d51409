/*
 * Builds a drop-down under a parent in one call: a rounded image as its face, then the Dropdown on
 * the same object, styled from UiTheme.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Content.UI;

/// <summary>A themed drop-down list.</summary>
public static class UiDropdown
{
    public static Dropdown Create(Transform parent, string name, IEnumerable<string> options, int value, Vector2 size)
    {
        var rect = UiNode.Create(parent, name, size);
        var face = rect.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = UiTheme.Radius * 0.5f;
        face.Color = UiTheme.Field;
        var dropdown = rect.GameObject.AddComponent<Dropdown>();
        dropdown.Options.AddRange(options);
        // Set after the options it picks from, and without notifying, so building raises no
        // change.
        dropdown.SetValueWithoutNotify(value);
        dropdown.Colors = UiTheme.ButtonStates;
        dropdown.FontSize = UiTheme.BodySize;
        dropdown.TextColor = UiTheme.Text;
        return dropdown;
    }
}
