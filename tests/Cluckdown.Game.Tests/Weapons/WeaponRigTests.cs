/*
 * Checks the weapons a player holds at the start of a mission: which ones, in what order, with
 * what settings, and how the camera shows them. Ownership and the chosen start weapon come from
 * the preference store, which each test fills through the callback it hands to ArmedPlayer. The
 * finished rig is then compared with WeaponRoster. Shop guns and weapons are numbered differently:
 * shop gun n is weapon n + 1.
 */
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Shop;
using Cluckdown.Game.State;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.World;

namespace Cluckdown.Game.Tests.Weapons;

public sealed class WeaponRigTests
{
    /// <summary>
    /// The first column holds shop gun numbers, the second weapon numbers. Selling guns 2 and 4
    /// adds weapons 3 and 5 to 1, 2, 6 and 10. With nothing sold, weapons 2 and 6 are still there,
    /// so shop guns 1 and 5 are owned until a stored 0 takes them back. The knife, 1, and the
    /// grenade, 10, stay in every row.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 1, 2, 6, 10 })]
    [InlineData("2,4", new[] { 1, 2, 3, 5, 6, 10 })]
    [InlineData("1,2,3,4,5,6", new[] { 1, 2, 3, 4, 5, 6, 7, 10 })]
    [InlineData("-1,-5", new[] { 1, 10 })]
    [InlineData("-1,6", new[] { 1, 6, 7, 10 })]
    public void ThePlayerCarries_TheKnife_ExactlyTheOwnedGuns_AndTheGrenade_InWeaponNumberOrder(string sold, int[] numbers)
    {
        var player = new ArmedPlayer(store => Own(store, sold));

        Assert.Equal(numbers, player.Weapons.weaponOrder.Select(w => w.GetComponent<WeaponBehavior>()!.weaponNumber));
    }

    [Fact]
    public void EachWeapon_StartsAsTheRosterSays()
    {
        // All six guns are sold so that each profile in the roster has a weapon in the rig to be
        // compared with.
        var player = new ArmedPlayer(store => Own(store, "1,2,3,4,5,6"));

        foreach (var profile in WeaponRoster.All)
        {
            var weapon = player.Weapon(profile.Number);
            Assert.Equal(profile.Name, weapon.displayName);
            Assert.Equal(profile.Number != WeaponRoster.GrenadeNumber, weapon.doReload);
            Assert.Equal(profile.Number == WeaponRoster.KnifeNumber, weapon.IsMelee);
            // The magazine starts full: its capacity and the rounds in it both equal the profile's
            // figure.
            Assert.Equal((profile.Magazine, profile.Magazine), (weapon.bulletsPerClip, weapon.bulletsLeft));
            Assert.Equal(profile.Reserve, weapon.ammo);
            Assert.Equal(profile.AimFieldOfView, weapon.zoomFieldOfView);
            Assert.Equal(profile.ZoomSensitivity, weapon.zoomSensitivity);
            Assert.Same(profile, weapon.GetComponent<WeaponFire>()!.Profile);
            Assert.Equal(KitLayers.Weapon, weapon.GameObject.Layer);
        }

        Assert.Equal(0, player.Weapon(WeaponRoster.GrenadeNumber).ammo);
        Assert.IsType<GunFire>(player.Weapon(5).GetComponent<WeaponFire>());
        Assert.IsType<BowFire>(player.Weapon(6).GetComponent<WeaponFire>());
        Assert.IsType<KnifeSwing>(player.Weapon(1).GetComponent<WeaponFire>());
        Assert.IsType<GrenadeThrow>(player.Weapon(10).GetComponent<WeaponFire>());
    }

    /// <summary>
    /// Every row names an owned gun: 1 and 5 are owned from the start, and 4 is sold in the setup
    /// below.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 6)]
    [InlineData(4, 5)]
    public void TheLoadoutsGun_IsInTheHandsWhenTheMissionStarts(int shopGun, int weaponNumber)
    {
        var player = new ArmedPlayer(store =>
        {
            Own(store, "4");
            store.SetInt(OwnKeys.StartWeapon, shopGun);
        });

        Assert.Equal(weaponNumber, player.Current.weaponNumber);
    }

    [Fact]
    public void TheCamera_DrawsTheWeaponsOverTheWorld_AndOnlyTheWeaponInTheHandsShows()
    {
        var player = new ArmedPlayer();

        var camera = player.Player.CameraObject.GetComponent<Camera>()!;
        Assert.True(camera.IsViewModelLayer(KitLayers.Weapon));
        Assert.False(camera.IsViewModelLayer(KitLayers.World));
        // Weapons that are carried but not in the hands are inactive, so exactly one may pass this
        // filter.
        var shown = player.Weapons.weaponOrder.Where(w => w.ActiveInHierarchy).ToArray();
        Assert.Single(shown);
        Assert.Equal(KitLayers.Weapon, shown[0].Transform.Find(WeaponObjects.HeldName)!.GameObject.Layer);
    }

    /// <summary>"2,4" sells guns 2 and 4; "-1" takes back gun 1, which the player would otherwise have from the start.</summary>
    private static void Own(Engine.Prefs.IPreferenceStore store, string sold)
    {
        // Dropping empty entries lets an empty string mean no changes; otherwise int.Parse would
        // get an empty part and throw.
        foreach (var part in sold.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var gun = int.Parse(part, System.Globalization.CultureInfo.InvariantCulture);
            // The sign picks the stored value and the absolute number picks the key, so "-5"
            // writes 0 under the key of gun 5.
            store.SetInt(GunKeys.Sold(Math.Abs(gun)), gun > 0 ? 1 : 0);
        }
    }
}
