using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Ads;

/// <summary>The house ad's panel, shared by the screens that carry one: the game's own ad in its paper colours.</summary>
public static class HouseAdLayout
{
    private const float CloseHeight = 52f;

    private static readonly Vector2 HouseAdSize = new(520f, 400f);
    private static readonly Color HouseGold = Color.FromBytes(242, 184, 48);
    private static readonly Color HouseInk = Color.FromBytes(44, 34, 28);
    private static readonly Color HousePaper = Color.FromBytes(250, 244, 230);
    private static readonly Color HouseNote = Color.FromBytes(140, 124, 104);

    /// <summary>The house ad, an ad for the game in the game's own paper colours; the pointer stops at it, as at a popup.</summary>
    public static GameObject Build(Transform canvas, GameAd_script houseAd, string url, Vector2 at)
    {
        var panel = UiPanel.Create(canvas, "HouseAdPanel", HouseAdSize, HousePaper).At(at);
        var card = panel.Transform;
        var band = UiPanel.Create(card, "Band", new Vector2(HouseAdSize.X, 84f), HouseGold).At(Vector2.Zero);
        // Squares off the band's lower corners, where it meets the paper.
        UiNode.Create(card, "Band foot", new Vector2(HouseAdSize.X, 24f)).At(new Vector2(0f, 60f)).GameObject.AddComponent<Image>().Color = HouseGold;
        band.RaycastTarget = false;
        Line(card, "Title", 10f, 64f, "CLUCKDOWN", 44f, bold: true, HouseInk);
        Line(card, "Headline", 104f, 40f, "The farm needs you.", 30f, bold: true, HouseInk);
        Line(card, "Copy", 148f, 32f, "100 missions, six guns, one very long day.", 22f, bold: false, HouseInk);
        var link = UiButton.Create(card, "Play the full game", new Vector2(472f, 64f), primary: true).At(new Vector2(24f, 214f));
        link.GameObject.Name = "HouseAdLinkButton";
        link.Clicked += houseAd.GameButtonPress;
        var close = UiButton.Create(card, "Close", new Vector2(472f, CloseHeight)).At(new Vector2(24f, 296f));
        close.GameObject.Name = "HouseAdCloseButton";
        close.Clicked += houseAd.closeButtonPress;
        Line(card, "Note", 356f, 30f, "House ad", 16f, bold: false, HouseNote);
        panel.GameObject.SetActive(false);
        houseAd.adpanal = panel.GameObject;
        houseAd.GameUrl = url;
        return panel.GameObject;
    }

    private static void Line(Transform card, string name, float y, float height, string value, float size, bool bold, Color color)
    {
        var text = UiNode.Create(card, name, new Vector2(HouseAdSize.X, height)).At(new Vector2(0f, y)).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = bold;
        text.Color = color;
    }
}
