/*
 * Builds shop entries for tests without a scene. Each generic method creates an engine object
 * named after the entry type, adds the entry to it, then fills the entry's references with child
 * objects. The buy button's Clicked event is subscribed to the entry's own buy method, so a click
 * runs the purchase code itself. LooksOwned then reads back the same button, label, price row and
 * lock to judge the result.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Shop;

namespace Cluckdown.Game.Tests.Shop;

/// <summary>A shop entry on an object of its own, with its button (wired to the entry's buy operation), labels and lock as children.</summary>
internal static class ShopFixture
{
    public static T OwnedEntry<T>(GameEngine engine, int price)
        where T : OwnedItemEntry, new()
    {
        var entry = engine.CreateObject(typeof(T).Name).AddComponent<T>();
        entry.WeaponPrice = price;
        entry.BuyButton = Child(entry, "Buy").AddComponent<Button>();
        entry.EquipText = Hidden(entry, "Owned");
        entry.priceText = Child(entry, "Price").AddComponent<Text>();
        entry.priceTextObject = Child(entry, "PriceRow");
        entry.LockPanal = Child(entry, "Lock");
        // The buy method has a different name on each entry type, so the runtime type picks the
        // handler: a BuyGun gets buyGun, a BuyGear1 gets buyGear. A type without an arm throws
        // here, after its objects were created.
        entry.BuyButton.Clicked += entry switch
        {
            BuyGun gun => gun.buyGun,
            BuyGear1 vest => vest.buyGear,
            _ => throw new ArgumentException($"{typeof(T).Name} has no buy operation this fixture knows."),
        };
        return entry;
    }

    public static T Consumable<T>(GameEngine engine, int price)
        where T : ConsumableEntry, new()
    {
        var entry = engine.CreateObject(typeof(T).Name).AddComponent<T>();
        entry.WeaponPrice = price;
        entry.BuyButton = Child(entry, "Buy").AddComponent<Button>();
        entry.EquipText = Hidden(entry, "Bought");
        entry.priceText = Child(entry, "Price").AddComponent<Text>();
        entry.TotalBoughtText = Child(entry, "Count").AddComponent<Text>();
        entry.BuyButton.Clicked += entry.buyGear;
        return entry;
    }

    /// <summary>Whether the entry shows the item as owned: buy button, price and lock gone, owned label up.</summary>
    public static bool LooksOwned(OwnedItemEntry entry) =>
        !entry.BuyButton!.GameObject.ActiveSelf && entry.EquipText!.ActiveSelf && !entry.priceTextObject!.ActiveSelf && !entry.LockPanal!.ActiveSelf;

    private static GameObject Child(Component entry, string name) => entry.Engine.CreateObject(name, entry.Transform);

    /// <summary>
    /// The label starts inactive so that LooksOwned is false until something activates it.
    /// </summary>
    private static GameObject Hidden(Component entry, string name)
    {
        var child = Child(entry, name);
        child.SetActive(false);
        return child;
    }
}
