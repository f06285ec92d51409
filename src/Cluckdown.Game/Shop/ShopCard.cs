using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Shop;

/// <summary>
/// One item in the shop: at the left its picture (with a lock over it while not owned), the price and how many are
/// held; at the right its name, what it does, and the buy button, which an "Owned" label replaces once it is bought.
/// </summary>
public sealed record ShopCard(Image Panel, Button Buy, Text Price, GameObject PriceRow, GameObject Owned, GameObject Lock, Text Count)
{
    public static readonly Vector2 Size = new(386f, 188f);

    // Tight, so the description has room for four lines even where a small window draws small text larger.
    private const float Padding = 8f;
    private const float LeftWidth = 124f;
    private const float RightWidth = 386f - 2f * Padding - LeftWidth - Padding;

    public static ShopCard Create(Transform parent, IconSet icons, ShopItem item, string ownedLabel)
    {
        var panel = UiPanel.Create(parent, item.Name, Size, UiTheme.PanelRaised);
        var row = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = Insets.All(Padding);
        row.Spacing = Padding;
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;

        var left = UiPanel.FixedColumn(panel.Transform, "Left", LeftWidth, 4f);
        var frame = UiPanel.Create(left, "Picture", new Vector2(LeftWidth, 92f), UiTheme.Field).Sized(null, 92f);
        var picture = UiNode.Create(frame.Transform, "Art", Vector2.Zero).Fill(6f).Picture(icons.Get(item.Picture), preserveAspect: true);
        var lockImage = UiNode.Create(frame.Transform, "Lock", new Vector2(32f, 32f)).At(new Vector2(LeftWidth - 36f, 4f)).Picture(icons.Get(Icon.Lock));
        lockImage.Color = UiTheme.TextMuted;

        var priceRow = UiPanel.Row(left, "PriceRow", 24f, spacing: 4f);
        var coin = UiNode.Create(priceRow.Transform, "Coin", new Vector2(20f, 20f)).Picture(icons.Get(Icon.Coin));
        coin.Sized(20f, 20f);
        var price = UiLabel.Create(priceRow.Transform, "Price: " + item.Price, TextStyle.Small, UiTheme.Gold);
        price.Bold = true;
        price.WordWrap = false;
        price.Flexible();
        // Wraps under the price where a small window draws it larger than the column is wide.
        var count = UiLabel.Create(left, string.Empty, TextStyle.Small, UiTheme.Text, TextAnchor.UpperLeft);
        count.FontSize = 16f;

        var right = UiPanel.FixedColumn(panel.Transform, "Details", RightWidth, 2f);
        var name = UiLabel.Create(right, item.Name, TextStyle.Body);
        name.Bold = true;
        name.WordWrap = false;
        var about = UiLabel.Create(right, item.Description, TextStyle.Small, alignment: TextAnchor.UpperLeft);
        about.Overflow = TextOverflow.Ellipsis;
        about.Sized(null, 60f).Flexible(0f, 1f);
        var actions = UiPanel.Row(right, "Actions", 36f);
        var buy = UiButton.Create(actions.Transform, "Buy", new Vector2(0f, 36f), primary: true);
        buy.Flexible();
        var owned = UiLabel.Create(actions.Transform, ownedLabel, TextStyle.Body, UiTheme.Positive, TextAnchor.MiddleCenter);
        owned.Bold = true;
        owned.WordWrap = false;
        owned.Sized(100f, null);
        owned.GameObject.SetActive(false);
        return new ShopCard(panel, buy, price, priceRow.GameObject, owned.GameObject, lockImage.GameObject, count);
    }
}
