using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>Texts in the theme's sizes: titles and headings in bold, body and small text that wraps.</summary>
public static class UiLabel
{
    public static Text Create(Transform parent, string value, TextStyle style = TextStyle.Body, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var size = UiTheme.SizeOf(style);
        var text = UiNode.Create(parent, Name(value), new Vector2(0f, size)).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = style is TextStyle.Title or TextStyle.Heading;
        text.Color = color ?? (style == TextStyle.Small ? UiTheme.TextMuted : UiTheme.Text);
        text.Alignment = alignment;
        text.WordWrap = style is TextStyle.Body or TextStyle.Small;
        return text;
    }

    /// <summary>A label stretched over its parent (a button's caption), cut with "…" when it does not fit.</summary>
    public static Text Caption(Transform parent, string value, float size, Color color)
    {
        var text = UiNode.Create(parent, "Label", Vector2.Zero).Fill(6f).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        text.Color = color;
        text.Overflow = TextOverflow.Ellipsis;
        return text;
    }

    private static string Name(string value) => value.Length <= 24 ? value : value[..24];
}
