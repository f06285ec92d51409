using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Mission;

/// <summary>What the mission's menus are made of: a dimmed screen with a panel in its middle, rows of figures, rows of buttons.</summary>
internal static class MenuWidgets
{
    public const float ButtonHeight = 52f;

    private static readonly Color Dim = UiTheme.Backdrop with { A = 0.72f };

    /// <summary>
    /// An object over the whole window that dims what is under it and takes the pointer, with a panel <paramref name="width"/>
    /// wide in the frame's middle, laid out as a column and as tall as what it holds. Hidden until shown. Returns the menu's
    /// object and the panel.
    /// </summary>
    public static (GameObject Menu, Image Panel) Dimmed(MissionCanvas layer, string name, float width)
    {
        var menu = UiNode.Create(layer.Canvas.Transform, name, Vector2.Zero).Fill();
        menu.GameObject.AddComponent<Image>().Color = Dim;
        var frame = UiNode.Create(menu.Transform, "Frame", new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        // The frame's column gives the panel its content's height and keeps it in the middle.
        var middle = frame.GameObject.AddComponent<VerticalLayoutGroup>();
        middle.ChildAlignment = TextAnchor.MiddleCenter;
        middle.ControlChildHeight = true;
        var panel = UiPanel.Create(frame.Transform, "Panel", new Vector2(width, 0f));
        panel.Column(spacing: 10f, padding: 24f).ChildAlignment = TextAnchor.UpperCenter;
        menu.GameObject.SetActive(false);
        return (menu.GameObject, panel);
    }

    public static Text Title(Transform panel, string title, Color? color = null)
    {
        var text = UiLabel.Create(panel, title, TextStyle.Title, color ?? UiTheme.Accent, TextAnchor.MiddleCenter);
        text.WordWrap = false;
        return text;
    }

    /// <summary>A row with a name at the left and its figure at the right; returns the figure's text.</summary>
    public static Text Figure(Transform panel, string name, IconSet? icons = null, Icon? icon = null)
    {
        var row = UiPanel.Row(panel, name, 36f, spacing: 8f);
        var label = UiLabel.Create(row.Transform, name, TextStyle.Body, UiTheme.TextMuted);
        label.WordWrap = false;
        label.Flexible();
        if (icons is not null && icon is { } picture)
        {
            UiNode.Create(row.Transform, "Icon", new Vector2(28f, 28f)).Sized(28f, 28f).Picture(icons.Get(picture));
        }

        // As wide as its figure, so the icon stands right beside it.
        var value = UiLabel.Create(row.Transform, "0", TextStyle.Heading, UiTheme.Text, TextAnchor.MiddleRight);
        value.GameObject.Name = name + "Value";
        value.WordWrap = false;
        return value;
    }

    /// <summary>A row of buttons sharing the panel's width, each (name, caption, what it does).</summary>
    public static void Buttons(Transform panel, params (string Name, string Label, Action Pressed)[] buttons)
    {
        var row = UiPanel.Row(panel, "Buttons", ButtonHeight, spacing: 10f);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var (name, label, pressed) in buttons)
        {
            var button = UiButton.Create(row.Transform, label, new Vector2(0f, ButtonHeight));
            button.GameObject.Name = name;
            button.Flexible();
            button.Clicked += pressed;
        }
    }

    /// <summary>
    /// A full-width button of its own row, named <paramref name="name"/>: the menus share captions ("Main menu"), so each
    /// button gets a name of its own for scripts to click.
    /// </summary>
    public static Button Wide(Transform panel, string name, string label, Action pressed, bool primary = false)
    {
        var button = UiButton.Create(panel, label, new Vector2(0f, ButtonHeight), primary).Sized(null, ButtonHeight);
        button.GameObject.Name = name;
        button.Clicked += pressed;
        return button;
    }

    /// <summary>Empty room of that height in a column.</summary>
    public static void Gap(Transform panel, float height) => UiNode.Create(panel, "Gap", Vector2.Zero).Sized(null, height);
}
