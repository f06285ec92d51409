/*
 * Lays out a menu's top strip inside the screen's fixed frame and returns the parts a caller still
 * needs. Create places the back button and title by position, while the right-hand group lays out
 * its own children. No click handler is attached here and the money reads "0", so both are left to
 * whoever holds the record.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.FrontEnd;

/// <summary>The strip along a menu's top: the back button and the screen's title at the left, the money at the right.</summary>
public sealed record TopBar(Button Back, Text Title, Text Money, HorizontalLayoutGroup Right)
{
    public static TopBar Create(MenuScreen screen, string title, Action<Transform>? beforeMoney = null)
    {
        var back = UiIconButton.Create(screen.Frame, screen.Icons.Get(Icon.BackArrow), new Vector2(140f, 52f), "Back").At(new Vector2(30f, 10f));
        // The button ends at 170, so the title starts 16 after it; its 420 width then stops at
        // 606, just short of the right-hand group at 610.
        var heading = UiLabel.Create(screen.Frame, title, TextStyle.Heading).At(new Vector2(186f, 10f));
        heading.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(420f, 52f);
        heading.WordWrap = false;

        var right = UiNode.Create(screen.Frame, "TopRight", new Vector2(640f, 52f)).At(new Vector2(610f, 10f)).GameObject.AddComponent<HorizontalLayoutGroup>();
        right.Spacing = 10f;
        right.ChildAlignment = TextAnchor.MiddleRight;
        right.ControlChildWidth = true;
        // Runs before the money pill is added, so whatever the caller puts in the group comes
        // ahead of the money in the row.
        beforeMoney?.Invoke(right.Transform);

        var pill = UiPanel.Create(right.Transform, "Money", new Vector2(190f, 52f), UiTheme.Field).Sized(190f, 52f);
        var row = pill.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new Insets(10f, 0f, 14f, 0f);
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ControlChildWidth = true;
        var coin = UiNode.Create(pill.Transform, "Coin", new Vector2(34f, 34f)).Picture(screen.Icons.Get(Icon.Coin));
        coin.Sized(34f, 34f);
        var money = UiLabel.Create(pill.Transform, "0", TextStyle.Heading, UiTheme.Gold, TextAnchor.MiddleRight);
        money.WordWrap = false;
        money.Flexible();
        return new TopBar(back, heading, money, right);
    }
}
