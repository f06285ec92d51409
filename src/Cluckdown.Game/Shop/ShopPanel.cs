using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Shop;

/// <summary>
/// The shop: the six guns in two rows, the three gear items in the third, each card driven by its shop entry. The entries
/// sit together on an object that is active from the menu's first frame, not on the hidden cards: the guns and the vest
/// owned from the start are then owned before the loadout, which reads the same flags, can first be opened.
/// </summary>
/// <remarks>
/// Shop/: the shop (this panel, ShopCard, the BuyGun and BuyGear entries), the loadout (LoadoutPanel, WeaponsMenu, the GunEquip and GearEquip buttons,
/// StartWeaponChoice), and what both show of an item (ShopRoster, ShopItem, WeaponArt) and own it by (GunKeys).
/// </remarks>
public static class ShopPanel
{
    public static (Image Panel, BuyGun1 Pistol) Build(MenuScreen screen)
    {
        var panel = screen.WidePanel("ShopPanal");
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.Padding = Insets.All(18f);
        grid.CellSize = ShopCard.Size;
        grid.Spacing = new Vector2(UiTheme.Gap, UiTheme.Gap);
        grid.ColumnCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;

        var entries = screen.Engine.CreateObject("Shop entries", screen.Canvas.Transform);
        BuyGun1? pistol = null;
        for (var gun = 1; gun <= 6; gun++)
        {
            var card = ShopCard.Create(panel.Transform, screen.Icons, ShopRoster.Gun(gun), "Owned");
            var entry = AddGunEntry(entries, gun);
            Wire(entry, card, ShopRoster.Gun(gun));
            card.Buy.Clicked += entry.buyGun;
            card.Count.GameObject.SetActive(false);
            pistol ??= entry as BuyGun1;
        }

        var vestCard = ShopCard.Create(panel.Transform, screen.Icons, ShopRoster.GearItem(1), "Owned");
        var vest = entries.AddComponent<BuyGear1>();
        Wire(vest, vestCard, ShopRoster.GearItem(1));
        vestCard.Buy.Clicked += vest.buyGear;
        vestCard.Count.GameObject.SetActive(false);

        AddConsumable<BuyGear2>(screen, panel.Transform, entries, 2);
        AddConsumable<BuyGear3>(screen, panel.Transform, entries, 3);
        return (panel, pistol!);
    }

    private static BuyGun AddGunEntry(GameObject card, int gun) => gun switch
    {
        1 => card.AddComponent<BuyGun1>(),
        2 => card.AddComponent<BuyGun2>(),
        3 => card.AddComponent<BuyGun3>(),
        4 => card.AddComponent<BuyGun4>(),
        5 => card.AddComponent<BuyGun5>(),
        _ => card.AddComponent<BuyGun6>(),
    };

    private static void Wire(OwnedItemEntry entry, ShopCard card, ShopItem item)
    {
        entry.WeaponPrice = item.Price;
        entry.BuyButton = card.Buy;
        entry.EquipText = card.Owned;
        entry.priceText = card.Price;
        entry.priceTextObject = card.PriceRow;
        entry.LockPanal = card.Lock;
    }

    private static void AddConsumable<T>(MenuScreen screen, Transform grid, GameObject entries, int gear)
        where T : ConsumableEntry, new()
    {
        var item = ShopRoster.GearItem(gear);
        var card = ShopCard.Create(grid, screen.Icons, item, "Bought!");
        // Bought again and again: nothing is ever locked.
        card.Lock.SetActive(false);
        var entry = entries.AddComponent<T>();
        entry.WeaponPrice = item.Price;
        entry.BuyButton = card.Buy;
        entry.EquipText = card.Owned;
        entry.priceText = card.Price;
        entry.TotalBoughtText = card.Count;
        card.Buy.Clicked += entry.buyGear;
    }
}
