/*
 * Fills the loadout panel's gun and gear tabs, each with a grid of item buttons and one detail
 * view per item. The builders wire a button's click to its loadout entry, which refreshes what is
 * owned and equipped, and then to the WeaponsMenu operation for that item. Two separate locks
 * exist: the entry drives the one on the button, while the cover over a detail view is handed to
 * the menu or switched off here. Views and covers are stored in the menu's fields after they are
 * built, so clicks must come after building has finished.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.State;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Shop;

public sealed partial record LoadoutPanel
{
    /// <summary>
    /// Every detail view of a tab gets this same place and size, so they lie on top of each other
    /// and only one should be active at a time.
    /// </summary>
    private static readonly Vector2 DetailAt = new(490f, 0f);
    private static readonly Vector2 DetailSize = new(334f, 470f);

    private static void BuildGuns(MenuScreen screen, Transform tab, WeaponsMenu menu)
    {
        var grid = ItemGrid(tab);
        // Both arrays are indexed by gun number minus one: gun 1 is at 0 and gun 6 at 5.
        var views = new GameObject[6];
        var locks = new GameObject[6];
        for (var gun = 1; gun <= 6; gun++)
        {
            var item = ShopRoster.Gun(gun);
            var (button, lockImage, equipped) = ItemButton(grid.Transform, screen.Icons, item);
            // The entry's type fixes the gun number and so the ownership key it reads. The last
            // arm takes whatever is left, so a seventh gun would silently be bound to gun 6 unless
            // an arm is added.
            LoadoutEntry entry = gun switch
            {
                1 => Entry<GunEquip1>(button, lockImage, equipped),
                2 => Entry<GunEquip2>(button, lockImage, equipped),
                3 => Entry<GunEquip3>(button, lockImage, equipped),
                4 => Entry<GunEquip4>(button, lockImage, equipped),
                5 => Entry<GunEquip5>(button, lockImage, equipped),
                _ => Entry<GunEquip6>(button, lockImage, equipped),
            };
            // A for loop has one variable shared by all its closures, which would be 7 by the time
            // of a click and fall to the default case of Show, gun 6. The copy keeps each button's
            // own number.
            var number = gun;
            button.Clicked += () =>
            {
                // For an owned gun this stores it as the start weapon; the other entries work out
                // their equipped label anew on their next update, so nothing has to clear the old
                // one.
                entry.ShowEquipedText();
                Show(menu, number);
            };
            (views[gun - 1], locks[gun - 1]) = DetailView(tab, screen.Icons, item, $"Weapon {gun + 1}: key {gun + 1} in a mission. Every gun you own goes with you.");
            views[gun - 1].SetActive(gun == 1);
        }

        (menu.Gun1, menu.Gun2, menu.Gun3, menu.Gun4, menu.Gun5, menu.Gun6) = (views[0], views[1], views[2], views[3], views[4], views[5]);
        (menu.Gun1_lock, menu.Gun2_lock, menu.Gun3_lock, menu.Gun4_lock, menu.Gun5_lock, menu.Gun6_lock) = (locks[0], locks[1], locks[2], locks[3], locks[4], locks[5]);
    }

    private static void BuildGear(MenuScreen screen, Transform tab, WeaponsMenu menu)
    {
        var grid = ItemGrid(tab);
        var (vestButton, vestLock, vestEquipped) = ItemButton(grid.Transform, screen.Icons, ShopRoster.GearItem(1));
        var vest = Entry<GearEquip1>(vestButton, vestLock, vestEquipped);
        vestButton.Clicked += () =>
        {
            // Unlike a gun, the vest stores no choice when pressed: the call only refreshes the
            // entry, whose label shows whenever the vest is owned.
            vest.ShowEquipedText();
            menu.Gear1ButtonPressed();
        };

        var (grenadeButton, grenadeLock, grenadeEquipped) = ItemButton(grid.Transform, screen.Icons, ShopRoster.GearItem(2));
        var grenades = Entry<GearEquip2>(grenadeButton, grenadeLock, grenadeEquipped);
        grenadeButton.Clicked += () =>
        {
            grenades.ShowEquipedText();
            menu.Gear2ButtonPressed();
        };

        // Health packs have no loadout entry: their button always works and only shows the view.
        var (packButton, packLock, _) = ItemButton(grid.Transform, screen.Icons, ShopRoster.GearItem(3));
        // With no entry refreshing this button each frame, its usable state and hidden lock are
        // set once here and hold at a count of zero too.
        packButton.Interactable = true;
        packLock.SetActive(false);
        packButton.Clicked += menu.Gear3ButtonPressed;

        GameObject vestLockView;
        (menu.Gear1, vestLockView) = DetailView(tab, screen.Icons, ShopRoster.GearItem(1), "Worn in every mission once bought.");
        menu.Gear1_lock = vestLockView;
        (menu.Gear2, var grenadeCover) = DetailView(tab, screen.Icons, ShopRoster.GearItem(2), null, () => Variables.totalGernades);
        (menu.Gear3, var packCover) = DetailView(tab, screen.Icons, ShopRoster.GearItem(3), null, () => Variables.totalHealthPacks);
        // The consumables have no lock: what the player holds is counted instead.
        grenadeCover.SetActive(false);
        packCover.SetActive(false);
        // The vest's view is not switched off, which leaves it as the one the gear tab starts
        // with.
        menu.Gear2.SetActive(false);
        menu.Gear3.SetActive(false);
    }

    private static void Show(WeaponsMenu menu, int gun)
    {
        switch (gun)
        {
            case 1: menu.Gun1ButtonPressed(); break;
            case 2: menu.Gun2ButtonPressed(); break;
            case 3: menu.Gun3ButtonPressed(); break;
            case 4: menu.Gun4ButtonPressed(); break;
            case 5: menu.Gun5ButtonPressed(); break;
            default: menu.Gun6ButtonPressed(); break;
        }
    }

    /// <summary>An item's detail view, and the lock that covers it while the item is not owned.</summary>
    private static (GameObject View, GameObject Lock) DetailView(Transform parent, IconSet icons, ShopItem item, string? note, Func<int>? held = null)
    {
        var view = UiPanel.Create(parent, item.Name + " view", DetailSize, UiTheme.PanelRaised).At(DetailAt);
        var column = view.Column(spacing: 10f);
        var picture = UiNode.Create(view.Transform, "Picture", Vector2.Zero).Picture(icons.Get(item.Picture), preserveAspect: true);
        picture.Sized(null, 150f);
        column.ChildAlignment = TextAnchor.UpperCenter;
        UiLabel.Create(view.Transform, item.Name, TextStyle.Heading).WordWrap = false;
        UiLabel.Create(view.Transform, item.Description, TextStyle.Body);
        if (note is not null)
            UiLabel.Create(view.Transform, note, TextStyle.Small);
        // The label starts empty and is filled by HeldCount's first update, even for a count of 0,
        // since its remembered value starts at int.MinValue.
        if (held is not null)
            view.GameObject.AddComponent<HeldCount>().Bind(UiLabel.Create(view.Transform, string.Empty, TextStyle.Body, UiTheme.Gold), "You have ", held);

        var cover = UiPanel.Create(view.Transform, "Lock", Vector2.Zero, UiTheme.Field with { A = 0.97f });
        // Taken out of the column, the cover can fill the whole view instead of being stacked
        // below the labels as one more row.
        cover.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        cover.GetComponent<RectTransform>()!.Fill();
        var lockImage = UiNode.Create(cover.Transform, "LockIcon", new Vector2(72f, 72f)).Picture(icons.Get(Icon.Lock));
        lockImage.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -40f);
        var why = UiLabel.Create(cover.Transform, "Not owned yet: buy it in the shop.", TextStyle.Body, UiTheme.Text, TextAnchor.MiddleCenter);
        var whyRect = why.GetComponent<RectTransform>()!;
        // The offsets of 40 and -40 put 80 units between words and icon, more than their half
        // heights of 30 and 36 together.
        whyRect.SizeDelta = new Vector2(300f, 60f);
        whyRect.AnchoredPosition = new Vector2(0f, 40f);
        return (view.GameObject, cover.GameObject);
    }
}
