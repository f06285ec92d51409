/*
 * Lays a name, a slider and a value text in one row, the text following the slider through its
 * ValueChanged event.
 */
using System.Globalization;
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>A labelled slider row.</summary>
public static class UiSlider
{
    /// <summary>A row of that height: name, slider (taking the room left), value shown with <paramref name="format"/>.</summary>
    public static LabeledSlider Create(Transform parent, string label, float min, float max, float value, string format = "0.0", float height = 40f)
    {
        var row = UiPanel.Row(parent, label, height);
        var name = UiLabel.Create(row.Transform, label);
        name.WordWrap = false;
        name.Sized(150f, null);
        var slider = UiNode.Create(row.Transform, "Slider", new Vector2(0f, 22f)).GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        slider.Colors = UiTheme.ButtonStates;
        // Name and value have fixed widths, so the slider gets the rest: a row 400 wide leaves 400
        // - 150 - 64 - 2 * 12 = 162.
        slider.Flexible();
        // Formatted here because the silent set above raises no event to fill it.
        var shown = UiLabel.Create(row.Transform, Format(value, format), TextStyle.Body, UiTheme.Accent, TextAnchor.MiddleRight);
        shown.WordWrap = false;
        shown.Sized(64f, null);
        slider.ValueChanged += v => shown.Value = Format(v, format);
        return new LabeledSlider(row, slider, shown);
    }

    /// <summary>
    /// The invariant culture shows 0.5 with a point whatever the system's language.
    /// </summary>
    private static string Format(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
