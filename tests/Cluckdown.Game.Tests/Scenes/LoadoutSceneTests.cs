/*
 * Opens the loadout through the main menu's own button handlers and compares the places that speak
 * of the same gun: the entry's label, the detail view, the lock images and the footer. Starting
 * states are written to the game's store before the menu run is built, or reached by buying in the
 * shop. Each panel change is followed by two frames before the controls are read.
 */
using Cluckdown.Engine.UI;
using Cluckdown.Game.Shop;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.FrontEnd;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Scenes;

/// <summary>The loadout in the real main menu: what it says is owned and in hand, however the player got there.</summary>
[Collection(GameTestCollection.Name)]
public sealed class LoadoutSceneTests
{
    [Fact]
    public void AfterARestart_TheLabelTheDetailAndTheFooter_AllNameTheGunThatWillBeInHand()
    {
        var game = new GameTestEngine();
        // The store is filled before the menu exists, as a restart would find it: guns 2 and 4
        // sold, and gun 4 chosen as the start weapon.
        game.Store.SetInt(PreferenceKeys.FIRSTTIMEOPENING, 0);
        game.Store.SetInt("IsGunSold2", 1);
        game.Store.SetInt("IsGunSold4", 1);
        game.Store.SetInt(OwnKeys.StartWeapon, 4);
        var run = new MenuSceneRun(game: game).WithoutPopups();

        run.Manager.PlayButtonPressed();
        run.Game.Engine.Step(2);

        var entries = run.Game.Engine.FindObjectsOfType<GunEquip>();
        Assert.Equal(["GunEquip4"], entries.Where(e => e.EquipedText!.ActiveSelf).Select(e => e.GetType().Name));
        var menu = run.Game.Engine.FindObjectOfType<WeaponsMenu>()!;
        // One flag for each detail view from gun 1 to gun 6, so the single true in fourth place is
        // gun 4, the same gun the label and footer must name.
        Assert.Equal([false, false, false, true, false, false], new[] { menu.Gun1, menu.Gun2, menu.Gun3, menu.Gun4, menu.Gun5, menu.Gun6 }.Select(v => v!.ActiveSelf));
        Assert.Equal("Ranch Rifle", Footer(run).Value);
    }

    [Fact]
    public void AGunBoughtAfterTheLoadoutWasOpened_IsUnlockedTheNextTimeItOpens()
    {
        var run = new MenuSceneRun().WithoutPopups();
        run.Manager.PlayButtonPressed();
        run.Game.Engine.Step(2);
        // This same entry is read again after the purchase. It first starts while the gun is
        // locked, so the later checks prove that reopening refreshes it and that starting once
        // isn't enough.
        var shotgun = run.Game.Engine.FindObjectOfType<GunEquip2>()!;
        Assert.False(shotgun.GunButton!.Interactable);

        run.Manager.ShopButtonPressed();
        run.Game.Engine.Step(2);
        Assert.True(run.Game.Engine.FindObjectOfType<BuyGun2>()!.BuyButton!.Click());
        run.Manager.PlayButtonPressed();
        run.Game.Engine.Step(2);

        Assert.True(shotgun.GunButton.Interactable);
        Assert.False(shotgun.LockImage!.ActiveSelf);
        Assert.False(run.Game.Engine.FindObjectOfType<WeaponsMenu>()!.Gun2_lock!.ActiveSelf);
    }

    [Fact]
    public void TheGearTab_OpensOnTheVestsView_AfterTheWeaponsTabShowedTheGunInHand()
    {
        var run = new MenuSceneRun().WithoutPopups();

        run.Manager.PlayButtonPressed();
        run.Game.Engine.Step(2);
        run.Manager.GearsPanalbuttonPressed();
        run.Game.Engine.Step(2);

        var menu = run.Game.Engine.FindObjectOfType<WeaponsMenu>()!;
        // ActiveInHierarchy also demands that the parents are showing, so a gear view switched on
        // inside a hidden tab would not pass.
        Assert.Equal([true, false, false], new[] { menu.Gear1, menu.Gear2, menu.Gear3 }.Select(v => v!.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheFooter_NamesEveryGunWhole(int width, int height)
    {
        var game = new GameTestEngine();
        // The six guns are marked as sold, because the loop below clicks each entry and a locked
        // one would refuse.
        for (var gun = 1; gun <= 6; gun++)
            game.Store.SetInt(GunKeys.Sold(gun), 1);
        var run = new MenuSceneRun(width, height, game).WithoutPopups();
        run.Manager.PlayButtonPressed();
        run.Game.Engine.Step(2);

        foreach (var entry in run.Game.Engine.FindObjectsOfType<GunEquip>())
        {
            Assert.True(entry.GunButton!.Click());
            run.Game.Engine.Step(1);
            // The footer has just taken a new name, so the layout is brought up to date before
            // IsTruncated is read.
            run.Game.Engine.UI.RefreshLayout();

            Assert.Equal(ShopRoster.Gun(entry.GunNumber).Name, Footer(run).Value);
            Assert.False(Footer(run).IsTruncated, $"{Footer(run).Value} is cut at {width}x{height}");
        }
    }

    private static Text Footer(MenuSceneRun run) => run.Game.Engine.FindObjectOfType<StartWeaponChoice>()!.Shown!;
}
