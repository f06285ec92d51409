using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>A scrolling column: a viewport panel and a content column that grows with what is put in it.</summary>
public static class UiScrollList
{
    /// <summary>A list whose items (added under <see cref="ScrollList.Items"/>) fill its width at their preferred heights.</summary>
    public static ScrollList Create(Transform parent, string name, Vector2 size, Color? background = null)
    {
        var viewport = UiPanel.Create(parent, name, size, background ?? UiTheme.Field);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();

        var content = UiNode.Create(viewport.Transform, "Content", Vector2.Zero);
        scroll.Content = content;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = UiTheme.Gap;
        // The right side keeps clear of the scroll bar.
        column.Padding = new Insets(UiTheme.Gap, UiTheme.Gap, UiTheme.Gap + scroll.ScrollbarWidth + 4f, UiTheme.Gap);
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        return new ScrollList(scroll, column);
    }
}
