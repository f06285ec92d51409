/*
 * Builds a card as a raised panel whose column stacks the parts in the order they are created, so
 * moving a creation call moves that part on screen. The ItemCard returned holds the panel,
 * picture, texts and button.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.Ui;

/// <summary>An item card: picture, name, price with a coin, a wrapped description and an action button, top to bottom.</summary>
public static class UiCard
{
    public static ItemCard Create(Transform parent, Texture picture, Texture coin, string name, string price, string description, string action)
    {
        var panel = UiPanel.Create(parent, name, new Vector2(220f, 300f), UiTheme.PanelRaised);
        var column = panel.Column(spacing: 5f, padding: 10f);
        column.ChildAlignment = TextAnchor.UpperCenter;

        // Zero size is enough: the column sets the width, 220 less 10 of padding on each side, so
        // 200, and the next line fixes the height at 44.
        var image = UiNode.Create(panel.Transform, "Picture", Vector2.Zero).Picture(picture, preserveAspect: true);
        image.Sized(null, 44f);

        var title = UiLabel.Create(panel.Transform, name, TextStyle.Body, alignment: TextAnchor.MiddleCenter);
        title.Bold = true;
        title.WordWrap = false;
        title.Overflow = TextOverflow.Ellipsis;

        var priceRow = UiPanel.Row(panel.Transform, "Price", 24f, spacing: 6f);
        priceRow.ChildAlignment = TextAnchor.MiddleCenter;
        priceRow.ControlChildWidth = true;
        var coinImage = UiNode.Create(priceRow.Transform, "Coin", new Vector2(24f, 24f)).Picture(coin);
        coinImage.Sized(24f, 24f);
        var priceText = UiLabel.Create(priceRow.Transform, price, TextStyle.Body, UiTheme.Gold);
        priceText.WordWrap = false;

        var about = UiLabel.Create(panel.Transform, description, TextStyle.Small, alignment: TextAnchor.UpperCenter);
        about.Overflow = TextOverflow.Ellipsis;
        // A fixed height keeps a long description from pushing the button down; the ellipsis marks
        // what is cut.
        about.Sized(null, 40f);

        var button = UiButton.Create(panel.Transform, action, new Vector2(0f, 36f), primary: true);
        return new ItemCard(panel, image, title, priceText, about, button);
    }
}
