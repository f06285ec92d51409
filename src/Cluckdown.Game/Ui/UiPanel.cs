using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>Rounded panels and the rows and columns inside them.</summary>
public static class UiPanel
{
    /// <summary>A rounded panel in the theme's panel colour that blocks the pointer.</summary>
    public static Image Create(Transform parent, string name, Vector2 size, Color? color = null)
    {
        var image = UiNode.Create(parent, name, size).GameObject.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = UiTheme.Radius;
        image.Color = color ?? UiTheme.Panel;
        return image;
    }

    /// <summary>Children in a column inside the panel's padding; they fill its width and take their preferred heights.</summary>
    public static VerticalLayoutGroup Column(this Component panel, float spacing = UiTheme.Gap, float padding = UiTheme.PanelPadding)
    {
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = Insets.All(padding);
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        return column;
    }

    /// <summary>An empty row of that height whose children sit side by side, centred in height.</summary>
    public static HorizontalLayoutGroup Row(Transform parent, string name, float height, float spacing = UiTheme.Gap)
    {
        var row = UiNode.Create(parent, name, new Vector2(0f, height)).GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ControlChildWidth = true;
        row.Sized(null, height);
        return row;
    }

    /// <summary>An empty column of that width in a row, whose children fill its width at their preferred heights.</summary>
    public static Transform FixedColumn(Transform parent, string name, float width, float spacing)
    {
        var column = UiNode.Create(parent, name, Vector2.Zero).GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.Sized(width, null);
        return column.Transform;
    }
}
