/*
 * Builds one static screen in absolute positions: title and icon strip on top, shop and briefing
 * side by side, a row of buttons below. The controls change no game state; their handlers only
 * pass a sentence to the shared UiDemo component, which writes it to the status label. That label
 * is made last, in the button row, so the handlers hold the component and not the label. The shop
 * hands back its first button, which gets the focus once the screen is complete.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Scenes;

/// <summary>
/// The "ui" scene: the game's UI kit on one screen (a shop grid of cards, a scrolling briefing, settings controls,
/// buttons in each state and every icon), for judging the look and trying the keyboard and pointer on it.
/// </summary>
public static class UiDemoScene
{
    public const string Name = "ui";

    /// <summary>
    /// Prices are text because they are only displayed, never calculated with. Order matters: the
    /// first item's button receives the starting focus whether or not it is locked, so an unlocked
    /// item leads.
    /// </summary>
    private static readonly (Icon Icon, string Name, string Price, string About, bool Locked)[] Items =
    [
        (Icon.HealthPack, "Health pack", "100", "Heals 50 points during a mission. Press H to use one.", false),
        (Icon.Grenade, "Grenade", "150", "Thrown with G; scatters a whole flock at once.", false),
        (Icon.Crosshair, "Hay Rifle", "1200", "Steady aim, slow reload: a good first gun for the farm and the fields beyond.", false),
        (Icon.Coin, "Coin pouch", "500", "Watch a short ad to add 500 money.", false),
        (Icon.Heart, "Thick Feathers", "2500", "Chickens take one more hit.", false),
        (Icon.Lock, "Barn key", "9000", "Opens the second world after mission 50.", true),
    ];

    private static readonly string[] Briefing =
    [
        "Mission 7: the hen house. Twelve chickens have broken out of the coop and are loose between the barn and the pond.",
        "You have two minutes. Every chicken pays between 30 and 70 coins, and a clean headshot is counted on the result screen.",
        "Finish with more than half of the clock left for three stars, a third for two. Any win earns at least one.",
        "Grenades scatter a flock but cost money; health packs heal 50 points and can be used at any time with H.",
        "The farmer asks you to keep off the vegetable beds. He will not pay for the lettuce.",
        "Tip: the wheel or a drag scrolls this list; Tab reaches it too, and the arrows move on from there.",
    ];

    public static void Build(GameEngine engine)
    {
        // Uses the registered icon set, or makes one for this scene when the service is absent, so
        // the screen does not depend on that registration.
        var icons = engine.Services.Find<IconSet>() ?? new IconSet();
        var canvas = engine.CreateObject("Canvas").AddComponent<Canvas>();
        var root = canvas.Transform;
        var backdrop = UiNode.Create(root, "Backdrop", Vector2.Zero).Fill().GameObject.AddComponent<Image>();
        backdrop.Color = UiTheme.Backdrop;
        // Made before the sections because their handlers capture it. Until BuildButtonRow sets
        // its Status, Show does nothing, so a message sent during the build is dropped.
        var demo = canvas.GameObject.AddComponent<UiDemo>();

        UiLabel.Create(root, "Cluckdown UI kit", TextStyle.Title).At(new Vector2(40f, 22f)).GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(640f, 60f);
        UiLabel.Create(root, "Tab and the arrows move the focus, Enter or Space press, Esc goes back.", TextStyle.Small)
            .At(new Vector2(42f, 80f)).GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(700f, 22f);
        BuildIconStrip(root, icons);

        var firstBuy = BuildShop(root, icons, demo);
        BuildBriefing(root, demo);
        BuildButtonRow(root, icons, demo);
        engine.UI.SetFocus(firstBuy);
    }

    /// <summary>
    /// Fills the strip from the enum, so a new icon appears here without an edit. Each takes 36
    /// plus a gap of 4: 13 icons need 516 of the 520 units, and a 14th would need 556.
    /// </summary>
    private static void BuildIconStrip(Transform root, IconSet icons)
    {
        var strip = UiNode.Create(root, "Icons", new Vector2(520f, 40f)).At(new Vector2(720f, 30f)).GameObject.AddComponent<HorizontalLayoutGroup>();
        strip.Spacing = 4f;
        strip.ChildAlignment = TextAnchor.MiddleRight;
        foreach (var icon in Enum.GetValues<Icon>())
        {
            var image = UiNode.Create(strip.Transform, icon.ToString(), new Vector2(36f, 36f)).GameObject.AddComponent<Image>();
            image.Texture = icons.Get(icon);
        }
    }

    /// <summary>
    /// Makes a card for each item and returns the first card's button for the focus.
    /// </summary>
    private static Button BuildShop(Transform root, IconSet icons, UiDemo demo)
    {
        var panel = UiPanel.Create(root, "Shop", new Vector2(740f, 530f)).At(new Vector2(40f, 110f));
        panel.Column();
        UiLabel.Create(panel.Transform, "Shop", TextStyle.Heading);
        var grid = UiNode.Create(panel.Transform, "Cards", Vector2.Zero).GameObject.AddComponent<GridLayoutGroup>();
        // Three cards across take 672 of the panel's 740 units, leaving 68 for two gaps and the
        // padding. Two rows take 436 of its 530, so six items fit; a third row would need 654 for
        // the cards alone.
        grid.CellSize = new Vector2(224f, 218f);
        grid.Spacing = new Vector2(UiTheme.Gap, UiTheme.Gap);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Flexible(0f, 1f);

        Button? first = null;
        foreach (var (icon, name, price, about, locked) in Items)
        {
            var card = UiCard.Create(grid.Transform, icons.Get(icon), icons.Get(Icon.Coin), name, price, about, locked ? "Locked" : "Buy");
            card.Action.Interactable = !locked;
            // The loop variables are new on each pass, so each handler keeps its own item: the
            // first shows "Bought Health pack for 100". No money is taken.
            card.Action.Clicked += () => demo.Show($"Bought {name} for {price}");
            first ??= card.Action;
        }

        // Null only if Items were empty, so the list must keep at least one entry.
        return first!;
    }

    /// <summary>
    /// Stacks the heading, the scrolling text and three settings controls in one column, 440 wide,
    /// which ends at 1240 like the icon strip and the button row.
    /// </summary>
    private static void BuildBriefing(Transform root, UiDemo demo)
    {
        var panel = UiPanel.Create(root, "Briefing", new Vector2(440f, 530f)).At(new Vector2(800f, 110f));
        panel.Column();
        UiLabel.Create(panel.Transform, "Briefing", TextStyle.Heading);
        var list = UiScrollList.Create(panel.Transform, "BriefingList", Vector2.Zero);
        // The list takes the height the heading and controls leave over, so longer text scrolls
        // inside it.
        list.View.Flexible(0f, 1f);
        foreach (var paragraph in Briefing)
            UiLabel.Create(list.Items, paragraph);

        var sound = UiToggle.Create(panel.Transform, "Sound", isOn: true, height: 36f);
        sound.ValueChanged += on => demo.Show(on ? "Sound on" : "Sound off");
        var sensitivity = UiSlider.Create(panel.Transform, "Sensitivity", 0.5f, 10f, 3f, height: 36f);
        // Shows one decimal: a value of 4.26 reads as "Sensitivity 4.3".
        sensitivity.Slider.ValueChanged += v => demo.Show($"Sensitivity {v:0.0}");
        var qualityRow = UiPanel.Row(panel.Transform, "QualityRow", 40f);
        UiLabel.Create(qualityRow.Transform, "Quality").Sized(150f, null).WordWrap = false;
        var quality = UiDropdown.Create(qualityRow.Transform, "Quality", ["Low", "Medium", "High"], 2, new Vector2(0f, 40f));
        quality.Flexible();
        // The event gives an index, not a text, so it is looked up in the options: 0 shows
        // "Quality Low".
        quality.ValueChanged += i => demo.Show($"Quality {quality.Options[i]}");
    }

    /// <summary>
    /// Lays out the buttons with the status label at the end, and connects that label to the demo
    /// component.
    /// </summary>
    private static void BuildButtonRow(Transform root, IconSet icons, UiDemo demo)
    {
        var row = UiNode.Create(root, "Buttons", new Vector2(1200f, 48f)).At(new Vector2(40f, 656f)).GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UiTheme.Gap;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ControlChildWidth = true;

        UiIconButton.Create(row.Transform, icons.Get(Icon.Play), new Vector2(170f, 48f), "Play", primary: true).Clicked += () => demo.Show("Play");
        UiIconButton.Create(row.Transform, icons.Get(Icon.Gear), new Vector2(190f, 48f), "Settings").Clicked += () => demo.Show("Settings");
        // Has no click handler, as it is there to show the disabled look.
        UiIconButton.Create(row.Transform, icons.Get(Icon.Lock), new Vector2(170f, 48f), "Locked").Interactable = false;
        UiIconButton.Create(row.Transform, icons.Get(Icon.SoundOn), new Vector2(48f, 48f)).Clicked += () => demo.Show("Sound");
        UiIconButton.Create(row.Transform, icons.Get(Icon.BackArrow), new Vector2(48f, 48f)).Clicked += () => demo.Show("Back");
        var status = UiLabel.Create(row.Transform, "Ready.", TextStyle.Body, UiTheme.Accent, TextAnchor.MiddleRight);
        status.WordWrap = false;
        // The five buttons ask for 626 of the row's 1200 units; the label stretches over what
        // remains after the gaps, so its right-aligned message sits at the row's end.
        status.Flexible();
        // From here on the handlers' messages become visible, including those of the shop and
        // briefing, which were attached earlier.
        demo.Status = status;
    }
}
