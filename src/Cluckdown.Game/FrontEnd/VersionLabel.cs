using System.Numerics;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.FrontEnd;

/// <summary>The build's version, small in the window's bottom-left corner, where a player finds it to quote in a report of a fault.</summary>
public static class VersionLabel
{
    public const float Size = 14f;

    public static Text Build(MenuScreen screen)
    {
        var rect = UiNode.Create(screen.Canvas.Transform, "Version", new Vector2(240f, Size + 4f));
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(10f, -6f);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = "Version " + GameVersion.Number;
        text.FontSize = Size;
        text.Color = UiTheme.TextMuted;
        text.Alignment = TextAnchor.MiddleLeft;
        return text;
    }
}
