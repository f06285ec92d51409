/*
 * Checks how PlayerWeapons chooses the starting weapon, answers the number, next and previous
 * keys, and carries out a switch. Arm builds the scene with its preferences and four bare weapons
 * and waits for the first to come up. The tests then tap keys and step time until the switch is
 * over. A place in the list is not a weapon's number: places 0 to 3 hold numbers 1, 2, 6 and 10.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Player;
using Cluckdown.Game.Tests.Player;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Weapons;

public sealed class PlayerWeaponsTests
{
    /// <summary>The knife, the pistol, the bow and the grenade, as a player who owns only the first guns carries them.</summary>
    private static readonly int[] Carried = [1, 2, 6, 10];

    /// <summary>
    /// Null until Arm has run, so each test calls Arm before it reads Weapons.
    /// </summary>
    private KitTestScene _scene = null!;

    private PlayerWeapons Weapons => _scene.Weapons;

    /// <summary>
    /// Loadout gun n stands for weapon number n + 1, so 1 gives 2 and 5 gives 6. Gun 3 would be
    /// weapon 4, which is not carried, so the choice falls back to the first owned gun, or to the
    /// knife when none is owned.
    /// </summary>
    [Theory]
    [InlineData(null, false, 2)]
    [InlineData(1, false, 2)]
    [InlineData(5, false, 6)]
    [InlineData(3, false, 2)]
    [InlineData(3, true, 1)]
    public void AMissionStartsWithTheLoadoutsGunInHand_OrTheFirstGunOwned_OrTheFirstWeaponWithNoGun(int? loadoutGun, bool noGunOwned, int inHand)
    {
        Arm(loadoutGun, noGunOwned);

        Assert.Equal(inHand, Weapons.CurrentWeaponBehavior!.weaponNumber);
        // Comparing the whole list of active objects shows that the other weapons are hidden.
        Assert.Equal([inHand], Weapons.weaponOrder.Where(w => w.ActiveSelf).Select(Number));
    }

    [Theory]
    [InlineData("Weapon1", 1)]
    [InlineData("Weapon6", 6)]
    [InlineData("Weapon0", 10)]
    public void ANumberKey_TakesTheWeaponOfThatNumber(string key, int number)
    {
        Arm();

        _scene.Hands.Tap(_scene.Engine.Input.Actions.Find(key)!);
        // Half a second covers both the lowering and the raising.
        _scene.StepSeconds(0.5);

        Assert.Equal(number, Weapons.CurrentWeaponBehavior!.weaponNumber);
        Assert.False(Weapons.IsSwitching);
    }

    [Fact]
    public void ANumberNoWeaponCarries_ChangesNothing()
    {
        Arm();

        // The direct call reports the refusal by returning false; the key press below must leave
        // the weapon in hand as well.
        Assert.False(Weapons.SelectWeaponNumber(4));
        _scene.Hands.Tap(GameActions.Weapon4);
        _scene.StepSeconds(0.5);

        Assert.Equal(2, Weapons.CurrentWeaponBehavior!.weaponNumber);
    }

    [Fact]
    public void NextAndPrevious_WalkTheListInOrder_RoundFromEndToEnd()
    {
        Arm();
        var seen = new List<int>();
        foreach (var step in new[] { GameActions.NextWeapon, GameActions.NextWeapon, GameActions.NextWeapon, GameActions.PreviousWeapon, GameActions.PreviousWeapon })
        {
            _scene.Hands.Tap(step);
            _scene.StepSeconds(0.5);
            seen.Add(Weapons.CurrentWeaponBehavior!.weaponNumber);
        }

        // From number 2, next gives 6 and 10 and then wraps to 1; previous wraps back to 10 and
        // then gives 6.
        Assert.Equal([6, 10, 1, 10, 6], seen);
    }

    [Fact]
    public void ASwitch_LowersTheWeaponInHand_ThenRaisesTheNext_AndSaysSoOnceItIsUp()
    {
        Arm();
        var changes = new List<int>();
        // Subscribed after Arm, so the raising of the starting weapon is not in the list.
        Weapons.WeaponChanged += w => changes.Add(w.weaponNumber);
        var pistol = Weapons.weaponOrder[1];
        var rest = pistol.Transform.LocalPosition;

        Weapons.SelectWeaponNumber(6);
        // Five steps end partway through the lowering; after five more the pistol is hidden and
        // the next weapon is in hand but still rising.
        _scene.Step(5);
        Assert.True(Weapons.IsSwitching);
        Assert.True(pistol.ActiveSelf);
        Assert.True(pistol.Transform.LocalPosition.Y < rest.Y - 0.05f);
        _scene.Step(5);
        Assert.False(pistol.ActiveSelf);
        // The pistol gets its resting position back once hidden, so the lowering leaves no offset
        // for the next time it is drawn.
        Assert.Equal(rest, pistol.Transform.LocalPosition);
        Assert.Equal(6, Weapons.CurrentWeaponBehavior!.weaponNumber);
        Assert.True(Weapons.IsSwitching);
        // The current weapon has already changed, but the event waits until the new one is fully
        // up.
        Assert.Empty(changes);

        _scene.StepSeconds(0.3);

        Assert.False(Weapons.IsSwitching);
        Assert.Equal([6], changes);
        // The pistol's rest serves for the bow too, because Arm gives all the weapons the same
        // local position.
        Assert.Equal(rest, Weapons.weaponOrder[2].Transform.LocalPosition);
    }

    [Fact]
    public void TheWeaponKeys_DoNothingWhileTheGameIsFrozen_OrThePlayerIsDead()
    {
        Arm();
        _scene.Engine.Time.TimeScale = 0f;
        _scene.Hands.Tap(GameActions.Weapon1);
        _scene.Step(3);
        _scene.Engine.Time.TimeScale = 1f;
        _scene.Player.ApplyDamage(500f);
        _scene.Hands.Tap(GameActions.Weapon6);
        _scene.StepSeconds(0.5);

        // Still holding number 2 shows that the frozen tap was not carried over once time ran
        // again, and that the tap after death was ignored.
        Assert.Equal(2, Weapons.CurrentWeaponBehavior!.weaponNumber);
    }

    [Fact]
    public void AWeaponsState_KnowsItsManagerAndThePlayer()
    {
        Arm();
        var knife = Weapons.weaponOrder[0].GetComponent<WeaponBehavior>()!;

        Assert.Same(Weapons, knife.Manager);
        Assert.Same(_scene.Player, knife.PlayerController);
        Assert.True(knife.IsMelee);
        Assert.False(Weapons.weaponOrder[1].GetComponent<WeaponBehavior>()!.IsMelee);
    }

    private void Arm(int? loadoutGun = null, bool noGunOwned = false)
    {
        _scene = new KitTestScene(
            engine =>
            {
                // With no gun given the key is left unset, which covers a player who has never
                // chosen a loadout.
                if (loadoutGun is { } gun)
                    engine.Prefs.SetInt("Loadout.StartWeapon", gun);
                if (noGunOwned)
                {
                    // Marks all six shop guns as not owned, so only the weapon that is no gun can
                    // be the starting one.
                    for (var shopGun = 1; shopGun <= 6; shopGun++)
                        engine.Prefs.SetInt("IsGunSold" + shopGun, 0);
                }
            },
            weapons =>
            {
                // List order matters: next and previous walk it, and the fallback takes the first
                // match in it.
                foreach (var number in Carried)
                {
                    var weapon = weapons.Engine.CreateObject("Weapon " + number, weapons.Transform);
                    weapon.Transform.LocalPosition = new Vector3(0.25f, -0.2f, 0.5f);
                    var state = weapon.AddComponent<WeaponBehavior>();
                    state.weaponNumber = number;
                    state.isMeleeWeapon = number == 1;
                    weapons.weaponOrder.Add(weapon);
                }
            });
        // Lets the starting weapon come up, so tests begin with no switch under way.
        _scene.StepSeconds(0.5);
    }

    private static int Number(GameObject weapon) => weapon.GetComponent<WeaponBehavior>()!.weaponNumber;
}
