using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The build's version, small in the menu's bottom-left corner, where a player finds it to quote in a report of a fault.
/// It belongs to the main menu's own column, out of its layout, so the panels that cover the corner hide it with the column.
/// </summary>
public static class VersionLabel
{
    public const float Size = 14f;

    public static Text Build(Transform column)
    {
        var rect = UiNode.Create(column, "Version", new Vector2(240f, Size + 4f));
        rect.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(-20f, 0f);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = "Version " + GameVersion.Number;
        text.FontSize = Size;
        text.Color = UiTheme.TextMuted;
        text.Alignment = TextAnchor.MiddleLeft;
        return text;
    }
}
