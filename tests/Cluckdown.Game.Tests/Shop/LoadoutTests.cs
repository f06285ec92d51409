/*
 * Checks the loadout screen: WeaponsMenu, which shows locks and item views, and the entries, which
 * show whether an item can be used and which gun is in hand. Menu and Entry build these by hand
 * with plain objects in place of real artwork, and the tests then drive them by store flags,
 * presses and engine steps. The menu reads the store when it opens, so its tests call Reopen after
 * changing a flag, while the entries follow the store frame by frame. The gun in hand is the
 * number stored under OwnKeys.StartWeapon.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Shop;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Shop;

[Collection(GameTestCollection.Name)]
public sealed class LoadoutTests
{
    private readonly GameTestEngine _game = new();

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void ThePanel_LiftsALockOnlyForAFlagOfExactlyOne(int flag, bool locked)
    {
        // One flag value for all seven lockable items, so each lock must answer in the same way; 2
        // and -1 count as not owned.
        foreach (var key in new[] { "IsGearSold1", "IsGunSold1", "IsGunSold2", "IsGunSold3", "IsGunSold4", "IsGunSold5", "IsGunSold6" })
            _game.Store.SetInt(key, flag);
        var menu = Menu();

        Reopen(menu);

        Assert.All(Locks(menu), l => Assert.Equal(locked, l.ActiveSelf));
    }

    [Fact]
    public void ThePanel_ChecksEachItemOnItsOwn_TheGunsOwnedFromTheStartBeforeTheShopHasWrittenThem()
    {
        _game.Store.SetInt("IsGunSold3", 1);
        _game.Store.SetInt("IsGearSold1", 1);
        var menu = Menu();

        Reopen(menu);

        // In the order of Locks: vest, then guns 1 to 6. The vest and gun 3 are open by their
        // flags, guns 1 and 5 though nothing is stored for them, and guns 2, 4 and 6 stay locked.
        Assert.Equal([false, false, true, false, true, false, true], Locks(menu).Select(l => l.ActiveSelf));
    }

    [Fact]
    public void EachTimeItOpens_ThePanelShowsWhatIsOwnedNow_AndTheViewOfTheGunInHand()
    {
        var menu = Menu();
        Reopen(menu);
        Assert.True(menu.Gun4_lock!.ActiveSelf);

        _game.Store.SetInt("IsGunSold4", 1);
        // A stored 2 locks gun 1 again: being owned from the start holds only while its key is
        // missing.
        _game.Store.SetInt("IsGunSold1", 2);
        _game.Store.SetInt(OwnKeys.StartWeapon, 4);
        Reopen(menu);

        Assert.False(menu.Gun4_lock.ActiveSelf);
        Assert.True(menu.Gun1_lock!.ActiveSelf);
        // Opening with gun 4 in hand leaves its view as the only one among the guns and the vest,
        // and does not touch Gear2 and Gear3.
        Assert.Equal(["Gun4", "Gear2", "Gear3"], Views(menu).Where(v => v.ActiveSelf).Select(v => v.Name));
    }

    /// <summary>
    /// A gun press hides the other guns and Gear1, and Gear1 hides the guns. Gear2 and Gear3 hide
    /// each other and Gear1, but leave the guns alone. So "Gun6 Gear3" first leaves Gun6, Gear2 and
    /// Gear3, and then Gun6 and Gear3.
    /// </summary>
    public static TheoryData<string, string[]> Presses => new()
    {
        // Each case presses its buttons in order, from every view showing, and lists the views left showing.
        { "Gun3", ["Gun3", "Gear2", "Gear3"] },
        { "Gear1", ["Gear1", "Gear2", "Gear3"] },
        { "Gear2", ["Gun1", "Gun2", "Gun3", "Gun4", "Gun5", "Gun6", "Gear2"] },
        { "Gear2 Gun5", ["Gun5", "Gear2"] },
        { "Gun6 Gear3", ["Gun6", "Gear3"] },
        { "Gun2 Gear1", ["Gear1", "Gear2", "Gear3"] },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void TheItemButtons_SwitchTheViewsOfTheirOwnGroupOnly(string presses, string[] showing)
    {
        var menu = Menu();
        _game.Engine.Step(1);

        // The handler is found by name, so each word in a case must match a public method such as
        // Gun3ButtonPressed.
        foreach (var press in presses.Split(' '))
            typeof(WeaponsMenu).GetMethod(press + "ButtonPressed")!.Invoke(menu, null);

        Assert.Equal(showing, Views(menu).Where(v => v.ActiveSelf).Select(v => v.Name));
    }

    public static TheoryData<Type, string> OwnedItems => new()
    {
        { typeof(GunEquip1), "IsGunSold1" },
        { typeof(GunEquip2), "IsGunSold2" },
        { typeof(GunEquip3), "IsGunSold3" },
        { typeof(GunEquip4), "IsGunSold4" },
        { typeof(GunEquip5), "IsGunSold5" },
        { typeof(GunEquip6), "IsGunSold6" },
        { typeof(GearEquip1), "IsGearSold1" },
    };

    [Theory]
    [MemberData(nameof(OwnedItems))]
    public void AnEntry_IsUsableExactlyWhileItsFlagIsOne_FollowingTheStoreWhileOpen(Type entryType, string key)
    {
        var entry = Entry(entryType);
        // One entry lives through all four flags, and the closing 1 shows that a lock put back can
        // be lifted again.
        foreach (var (flag, owned) in new[] { (1, true), (0, false), (2, false), (1, true) })
        {
            _game.Store.SetInt(key, flag);
            _game.Engine.Step(1);

            Assert.Equal(!owned, entry.LockImage!.ActiveSelf);
            Assert.Equal(owned, entry.GunButton!.Interactable);
            Assert.Equal(owned ? 1 : 0, entry.IsGunEquiped);
        }
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(0, 0, false)]
    public void TheGrenadesEntry_IsUsableWhileThePlayerHoldsAny_BoughtOrNot(int held, int bought, bool usable)
    {
        // The count held decides and the sold flag does not: three held but none bought is usable,
        // one bought but none left is not.
        Variables.totalGernades = held;
        _game.Store.SetInt("IsGearSold2", bought);
        var entry = Entry(typeof(GearEquip2));

        _game.Engine.Step(1);

        Assert.Equal((usable, !usable, usable), (entry.GunButton!.Interactable, entry.LockImage!.ActiveSelf, entry.EquipedText!.ActiveSelf));
    }

    [Fact]
    public void ExactlyOneGun_SaysEquipped_TheOneInHandWhenAMissionStarts_AndAPressMovesIt()
    {
        _game.Store.SetInt("IsGunSold2", 1);
        _game.Store.SetInt(OwnKeys.StartWeapon, 2);
        var guns = new[] { typeof(GunEquip1), typeof(GunEquip2), typeof(GunEquip3), typeof(GunEquip4), typeof(GunEquip5), typeof(GunEquip6) }
            .Select(Entry).ToArray();
        _game.Engine.Step(1);
        Assert.Equal([2], Labelled(guns));

        // Index 4 is gun 5, owned from the start with no flag stored, so the press takes it in
        // hand and saves 5.
        guns[4].ShowEquipedText();
        _game.Engine.Step(1);
        Assert.Equal([5], Labelled(guns));
        Assert.Equal(5, _game.Store.GetInt(OwnKeys.StartWeapon));

        // Gun 4 is not owned, so its press changes nothing. With gun 5's flag then set to 0 the
        // gun in hand is no longer owned, and the label falls back to gun 1 while the stored
        // choice stays 5.
        guns[3].ShowEquipedText();
        _game.Store.SetInt("IsGunSold5", 0);
        _game.Engine.Step(1);
        Assert.Equal([1], Labelled(guns));
        Assert.Equal(5, _game.Store.GetInt(OwnKeys.StartWeapon));
    }

    /// <summary>
    /// Gives gun numbers counted from 1, so the array must hold the entries in gun order.
    /// </summary>
    private static int[] Labelled(LoadoutEntry[] guns) => [.. Enumerable.Range(1, guns.Length).Where(n => guns[n - 1].EquipedText!.ActiveSelf)];

    /// <summary>
    /// Switching the object off and on makes the menu run its opening again, now with its fields
    /// filled and the store as the test left it.
    /// </summary>
    private void Reopen(WeaponsMenu menu)
    {
        menu.GameObject.SetActive(false);
        menu.GameObject.SetActive(true);
        _game.Engine.Step(1);
    }

    private WeaponsMenu Menu()
    {
        // The component is added before its fields are set, so what it does on being added cannot
        // reach the views and locks made below.
        var menu = _game.Engine.CreateObject("Loadout").AddComponent<WeaponsMenu>();
        GameObject Add(string name) => _game.Engine.CreateObject(name, menu.Transform);
        (menu.Gun1, menu.Gun2, menu.Gun3, menu.Gun4, menu.Gun5, menu.Gun6) = (Add("Gun1"), Add("Gun2"), Add("Gun3"), Add("Gun4"), Add("Gun5"), Add("Gun6"));
        (menu.Gear1, menu.Gear2, menu.Gear3) = (Add("Gear1"), Add("Gear2"), Add("Gear3"));
        menu.Gear1_lock = Add("Gear1_lock");
        (menu.Gun1_lock, menu.Gun2_lock, menu.Gun3_lock) = (Add("Gun1_lock"), Add("Gun2_lock"), Add("Gun3_lock"));
        (menu.Gun4_lock, menu.Gun5_lock, menu.Gun6_lock) = (Add("Gun4_lock"), Add("Gun5_lock"), Add("Gun6_lock"));
        return menu;
    }

    /// <summary>
    /// The expected list in ThePanel_ChecksEachItemOnItsOwn relies on this order.
    /// </summary>
    private static GameObject[] Locks(WeaponsMenu m) => [m.Gear1_lock!, m.Gun1_lock!, m.Gun2_lock!, m.Gun3_lock!, m.Gun4_lock!, m.Gun5_lock!, m.Gun6_lock!];

    /// <summary>
    /// Expected view names are compared in this order, guns first, and not in the order of the
    /// presses.
    /// </summary>
    private static GameObject[] Views(WeaponsMenu m) => [m.Gun1!, m.Gun2!, m.Gun3!, m.Gun4!, m.Gun5!, m.Gun6!, m.Gear1!, m.Gear2!, m.Gear3!];

    private LoadoutEntry Entry(Type type)
    {
        var entry = (LoadoutEntry)_game.Engine.CreateObject(type.Name).AddComponent(type);
        entry.GunButton = entry.GameObject.AddComponent<Button>();
        entry.LockImage = _game.Engine.CreateObject("Lock", entry.Transform);
        entry.EquipedText = _game.Engine.CreateObject("Equipped", entry.Transform);
        // Off to begin with, so a label seen showing was switched on by the entry.
        entry.EquipedText.SetActive(false);
        return entry;
    }
}
