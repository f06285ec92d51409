/*
 * Builds the loadout's object tree and hands back the pieces that a caller has to drive. Build
 * stacks the weapons and gear areas on the same spot, so just one may be active at a time, and
 * passes a single WeaponsMenu to BuildGuns and BuildGear. For an item, ItemButton makes the
 * visuals, Entry attaches the component that holds references to them, and ItemGrid lays out the
 * cells. What the player owns shows up later: WeaponsMenu sets its locks whenever it is enabled,
 * and StartWeaponChoice rewrites the footer's name every frame.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Shop;

/// <summary>
/// The loadout: a weapons tab and a gear tab, each with a button per item on the left (locked until owned) and the
/// pressed item's detail view on the right. Below both, the gun that starts in the player's hands, and the way on to a mission.
/// </summary>
public sealed partial record LoadoutPanel(
    Image Panel,
    WeaponsMenu Menu,
    GameObject WeaponsTab,
    GameObject GearsTab,
    GameObject WeaponsHighlight,
    GameObject GearsHighlight,
    Button WeaponsTabButton,
    Button GearsTabButton,
    Button ChooseMission)
{
    public static readonly Vector2 ItemSize = new(150f, 150f);

    private const float TabsTop = 16f;
    private const float ContentTop = 84f;

    public static LoadoutPanel Build(MenuScreen screen)
    {
        var panel = screen.SidePanel("WeaponMainMenu");
        var menu = panel.GameObject.AddComponent<WeaponsMenu>();
        var (weaponsHighlight, weaponsTabButton) = Tab(panel.Transform, "Weapons", new Vector2(18f, TabsTop));
        var (gearsHighlight, gearsTabButton) = Tab(panel.Transform, "Gear", new Vector2(218f, TabsTop));
        // The weapons tab is the one open at first, so the gear highlight here and the gear area
        // below both start hidden; the two must agree.
        gearsHighlight.SetActive(false);

        var weapons = UiNode.Create(panel.Transform, "WeaponsPanal", new Vector2(824f, 470f)).At(new Vector2(18f, ContentTop));
        var gears = UiNode.Create(panel.Transform, "GearsPanal", new Vector2(824f, 470f)).At(new Vector2(18f, ContentTop));
        gears.GameObject.SetActive(false);

        BuildGuns(screen, weapons.Transform, menu);
        BuildGear(screen, gears.Transform, menu);

        var footer = UiPanel.Row(panel.Transform, "Footer", 52f);
        // The footer takes the content's width of 824. The content ends at 84 + 470 = 554, which
        // leaves a gap of 12 above the footer at 566.
        footer.At(new Vector2(18f, 566f)).GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(824f, 52f);
        // Flexible, so the text column takes the width that the fixed 300-unit button leaves over.
        var inHand = UiNode.Create(footer.Transform, "In hand", new Vector2(0f, 52f)).Flexible().GameObject.AddComponent<VerticalLayoutGroup>();
        inHand.ControlChildWidth = true;
        inHand.ControlChildHeight = true;
        inHand.ChildAlignment = TextAnchor.MiddleLeft;
        UiLabel.Create(inHand.Transform, "In your hands when a mission starts", TextStyle.Small).WordWrap = false;
        var shown = UiLabel.Create(inHand.Transform, string.Empty, TextStyle.Body);
        shown.GameObject.Name = "StartWeaponName";
        shown.Bold = true;
        shown.WordWrap = false;
        // The label is assigned after the component is added. That is harmless, since Show skips a
        // null label and Update fills it in on a later frame.
        panel.GameObject.AddComponent<StartWeaponChoice>().Shown = shown;
        var go = UiIconButton.Create(footer.Transform, screen.Icons.Get(Icon.Play), new Vector2(300f, 52f), "Choose a mission", primary: true);
        go.Sized(300f, 52f);

        // The arguments are positional, and four of them are GameObjects: swapping a tab with a
        // highlight would compile and toggle the wrong object.
        return new LoadoutPanel(panel, menu, weapons.GameObject, gears.GameObject, weaponsHighlight, gearsHighlight, weaponsTabButton, gearsTabButton, go);
    }

    private static (GameObject Highlight, Button Button) Tab(Transform parent, string label, Vector2 at)
    {
        // The highlight is a gold frame just larger than the tab, drawn behind it.
        var highlight = UiPanel.Create(parent, label + "Highlight", new Vector2(188f, 56f), UiTheme.Accent).At(at - new Vector2(4f, 4f));
        // The frame sticks out 4 units on each side of the tab (188 = 180 + 2 × 4); it must not
        // catch clicks there.
        highlight.RaycastTarget = false;
        var button = UiButton.Create(parent, label, new Vector2(180f, 48f)).At(at);
        return (highlight.GameObject, button);
    }

    /// <summary>An item's button: picture, name, the equipped label under it, the lock over it.</summary>
    private static (Button Button, GameObject Lock, GameObject Equipped) ItemButton(Transform parent, IconSet icons, ShopItem item)
    {
        var button = UiButton.Face(parent, item.Name, ItemSize, primary: false);
        // The button starts in the locked state: not pressable, lock visible, equipped label
        // hidden.
        button.Interactable = false;
        var picture = UiNode.Create(button.Transform, "Picture", new Vector2(130f, 86f)).At(new Vector2(10f, 4f)).Picture(icons.Get(item.Picture), preserveAspect: true);
        var name = UiLabel.Create(button.Transform, item.Name, TextStyle.Small, UiTheme.Text, TextAnchor.MiddleCenter).At(new Vector2(4f, 92f));
        name.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(142f, 24f);
        name.Bold = true;
        name.WordWrap = false;
        var equipped = UiLabel.Create(button.Transform, "Equipped", TextStyle.Small, UiTheme.Positive, TextAnchor.MiddleCenter).At(new Vector2(4f, 118f));
        equipped.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(142f, 24f);
        equipped.GameObject.SetActive(false);
        // Centred across the button: 51 + 48 / 2 = 75, half of 150.
        var lockImage = UiNode.Create(button.Transform, "Lock", new Vector2(48f, 48f)).At(new Vector2(51f, 22f)).Picture(icons.Get(Icon.Lock));
        return (button, lockImage.GameObject, equipped.GameObject);
    }

    /// <summary>
    /// The lock and the label have the same type, so their order must follow ItemButton's tuple.
    /// T's constructor can't use the references, as they are set only after AddComponent.
    /// </summary>
    private static T Entry<T>(Button button, GameObject lockImage, GameObject equipped)
        where T : LoadoutEntry, new()
    {
        var entry = button.GameObject.AddComponent<T>();
        entry.GunButton = button;
        entry.LockImage = lockImage;
        entry.EquipedText = equipped;
        return entry;
    }

    private static GridLayoutGroup ItemGrid(Transform parent)
    {
        // Room for three columns and two rows: 3 × 150 + 2 × 12 = 474 and 2 × 150 + 12 = 312,
        // exact while UiTheme.Gap is 12.
        var grid = UiNode.Create(parent, "Items", new Vector2(474f, 312f)).At(Vector2.Zero).GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = ItemSize;
        grid.Spacing = new Vector2(UiTheme.Gap, UiTheme.Gap);
        grid.ColumnCount = 3;
        return grid;
    }
}
