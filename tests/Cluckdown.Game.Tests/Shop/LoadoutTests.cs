/*
 * Checks the loadout: the WeaponsMenu panel, which lifts locks and switches item views, and the
 * separate entries that unlock a button and show an equipped label. Both read the sold flags from
 * the store when they start, so a test writes its flags first, builds the objects through Menu or
 * Entry, and then steps one frame. Presses are made by calling the methods directly and are
 * checked without another frame. Gun two's entry follows rules of its own and has separate tests.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Shop;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Shop;

[Collection(GameTestCollection.Name)]
public sealed class LoadoutTests
{
    private readonly GameTestEngine _game = new();

    /// <summary>
    /// Ownership means a flag equal to 1, not merely non-zero, so 2 and -1 leave the lock on just
    /// as 0 does.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void ThePanelsStart_LiftsALockOnlyForAFlagOfExactlyOne(int flag, bool locked)
    {
        foreach (var key in new[] { "IsGearSold1", "IsGunSold1", "IsGunSold2", "IsGunSold3", "IsGunSold4", "IsGunSold5", "IsGunSold6" })
            _game.Store.SetInt(key, flag);
        var menu = Menu();

        _game.Engine.Step(1);

        Assert.All(Locks(menu), l => Assert.Equal(locked, l.ActiveSelf));
    }

    [Fact]
    public void ThePanelsStart_ChecksEachItemOnItsOwn()
    {
        _game.Store.SetInt("IsGunSold3", 1);
        _game.Store.SetInt("IsGearSold1", 1);
        var menu = Menu();

        _game.Engine.Step(1);

        Assert.Equal([false, true, true, false, true, true, true], Locks(menu).Select(l => l.ActiveSelf));
    }

    /// <summary>
    /// A gun press hides the other guns and Gear1; Gear1 hides the guns; Gear2 and Gear3 hide each
    /// other and Gear1. So "Gear2 Gun5" first leaves the six guns and Gear2, then only Gun5 and
    /// Gear2.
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

        // Each word plus "ButtonPressed" must be the name of a public method on WeaponsMenu; a
        // misspelt case fails on the null lookup.
        foreach (var press in presses.Split(' '))
            typeof(WeaponsMenu).GetMethod(press + "ButtonPressed")!.Invoke(menu, null);

        // Views come back in the fixed order of the Views helper, so the expected lists run guns
        // first, then gear, whatever the order of presses.
        Assert.Equal(showing, Views(menu).Where(v => v.ActiveSelf).Select(v => v.Name));
    }

    /// <summary>
    /// GunEquip2 is left out because it shows its label from the start when owned and ignores a
    /// press when not.
    /// </summary>
    public static TheoryData<Type, string> Entries => new()
    {
        { typeof(GunEquip1), "IsGunSold1" },
        { typeof(GunEquip3), "IsGunSold3" },
        { typeof(GunEquip4), "IsGunSold4" },
        { typeof(GunEquip5), "IsGunSold5" },
        { typeof(GunEquip6), "IsGunSold6" },
        { typeof(GearEquip1), "IsGearSold1" },
        { typeof(GearEquip2), "IsGearSold2" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void AnEntry_UnlocksOnlyForExactlyOne_AndItsPressShowsTheLabel(Type entryType, string key)
    {
        foreach (var (flag, owned) in new[] { (1, true), (0, false), (2, false) })
        {
            _game.Store.SetInt(key, flag);
            var entry = Entry(entryType, locked: !owned, usable: owned);
            _game.Engine.Step(1);

            Assert.Equal(!owned, entry.LockImage!.ActiveSelf);
            Assert.Equal(owned, entry.GunButton!.Interactable);
            // The field keeps the raw flag, so 2 is stored as 2 even though it counts as not
            // owned.
            Assert.Equal(flag, entry.IsGunEquiped);
            Assert.False(entry.EquipedText!.ActiveSelf);
            // For these entries the label does not depend on ownership: a direct call shows it for
            // flags 0 and 2 as well.
            entry.ShowEquipedText();
            Assert.True(entry.EquipedText.ActiveSelf);
        }
    }

    [Fact]
    public void GunTwoOwned_ShowsItsEquippedLabelFromTheStart()
    {
        _game.Store.SetInt("IsGunSold2", 1);
        // Starts locked and unusable, so both changes checked below must come from the entry
        // itself.
        var entry = Entry(typeof(GunEquip2), locked: true, usable: false);

        _game.Engine.Step(1);

        Assert.False(entry.LockImage!.ActiveSelf);
        Assert.True(entry.GunButton!.Interactable);
        Assert.True(entry.EquipedText!.ActiveSelf);
    }

    /// <summary>
    /// The two cases are opposites, so an entry that forced either state on the lock or the button
    /// would fail one of them.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void GunTwoNotOwned_KeepsItsLockAndButtonAsTheSceneMadeThem_AndItsPressShowsNothing(bool locked, bool usable)
    {
        _game.Store.SetInt("IsGunSold2", 2);
        var entry = Entry(typeof(GunEquip2), locked, usable);

        _game.Engine.Step(1);
        entry.ShowEquipedText();

        Assert.Equal(locked, entry.LockImage!.ActiveSelf);
        Assert.Equal(usable, entry.GunButton!.Interactable);
        Assert.False(entry.EquipedText!.ActiveSelf);
        Assert.Equal(2, entry.IsGunEquiped);
    }

    [Fact]
    public void PressingSeveralOwnedItems_LeavesEachOfTheirLabelsUp()
    {
        _game.Store.SetInt("IsGunSold1", 1);
        _game.Store.SetInt("IsGunSold5", 1);
        var pistol = Entry(typeof(GunEquip1), locked: true, usable: false);
        var bow = Entry(typeof(GunEquip5), locked: true, usable: false);
        _game.Engine.Step(1);

        // Showing one label does not clear another; the entries do not act as a group with a
        // single choice.
        pistol.ShowEquipedText();
        bow.ShowEquipedText();

        Assert.True(pistol.EquipedText!.ActiveSelf && bow.EquipedText!.ActiveSelf);
    }

    private WeaponsMenu Menu()
    {
        var menu = _game.Engine.CreateObject("Loadout").AddComponent<WeaponsMenu>();
        // The names given here are the ones the expected view lists contain. New objects are
        // active, so all views and locks show until the menu changes them.
        GameObject Add(string name) => _game.Engine.CreateObject(name, menu.Transform);
        (menu.Gun1, menu.Gun2, menu.Gun3, menu.Gun4, menu.Gun5, menu.Gun6) = (Add("Gun1"), Add("Gun2"), Add("Gun3"), Add("Gun4"), Add("Gun5"), Add("Gun6"));
        (menu.Gear1, menu.Gear2, menu.Gear3) = (Add("Gear1"), Add("Gear2"), Add("Gear3"));
        menu.Gear1_lock = Add("Gear1_lock");
        (menu.Gun1_lock, menu.Gun2_lock, menu.Gun3_lock) = (Add("Gun1_lock"), Add("Gun2_lock"), Add("Gun3_lock"));
        (menu.Gun4_lock, menu.Gun5_lock, menu.Gun6_lock) = (Add("Gun4_lock"), Add("Gun5_lock"), Add("Gun6_lock"));
        return menu;
    }

    /// <summary>
    /// The order matters: expected values are matched by position, with Gear1 first and guns 1 to 6
    /// after it, so gun 3 is at index 3.
    /// </summary>
    private static GameObject[] Locks(WeaponsMenu m) => [m.Gear1_lock!, m.Gun1_lock!, m.Gun2_lock!, m.Gun3_lock!, m.Gun4_lock!, m.Gun5_lock!, m.Gun6_lock!];

    private static GameObject[] Views(WeaponsMenu m) => [m.Gun1!, m.Gun2!, m.Gun3!, m.Gun4!, m.Gun5!, m.Gun6!, m.Gear1!, m.Gear2!, m.Gear3!];

    /// <summary>
    /// Builds an entry with its lock and button in the state a scene would give them. The
    /// references must be set before the first step, when the entry starts and uses them. The label
    /// begins hidden, so seeing it later means the entry showed it.
    /// </summary>
    private LoadoutEntry Entry(Type type, bool locked, bool usable)
    {
        var entry = (LoadoutEntry)_game.Engine.CreateObject(type.Name).AddComponent(type);
        entry.GunButton = entry.GameObject.AddComponent<Button>();
        entry.GunButton.Interactable = usable;
        entry.LockImage = _game.Engine.CreateObject("Lock", entry.Transform);
        entry.LockImage.SetActive(locked);
        entry.EquipedText = _game.Engine.CreateObject("Equipped", entry.Transform);
        entry.EquipedText.SetActive(false);
        return entry;
    }
}
