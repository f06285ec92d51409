using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Levels;

/// <summary>The tab buttons that pick a world; the one on show wears the accent colour.</summary>
internal static class WorldTabs
{
    /// <summary>A tab captioned <paramref name="title"/>, its object named for scripts without a blank ("World2Tab").</summary>
    public static Button Create(Transform parent, string title)
    {
        var tab = UiButton.Create(parent, title, new Vector2(170f, 46f)).Sized(170f, 46f);
        tab.GameObject.Name = title.Replace(" ", string.Empty, StringComparison.Ordinal) + "Tab";
        return tab;
    }

    public static void Style(Button tab, bool selected)
    {
        if (tab.GetComponent<Image>() is { } face)
            face.Color = selected ? UiTheme.Accent : UiTheme.PanelRaised;
        if (tab.GetComponentInChildren<Text>() is { } caption)
            caption.Color = selected ? UiTheme.TextOnAccent : UiTheme.Text;
    }
}
