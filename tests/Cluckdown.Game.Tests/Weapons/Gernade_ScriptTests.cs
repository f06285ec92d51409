/*
 * Checks that Gernade_Script adds the owned grenades to the grenade weapon's rounds after a second
 * of game time, and that it shows the owned count. MissionTestScene supplies the player and loads
 * the mission, then Carry gives the player weapons before that second is up.
 * Variables.totalGernades is shared static state, so the class joins a test collection, whose
 * tests do not run in parallel with each other.
 */
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Mission;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Weapons;

[Collection(GameTestCollection.Name)]
public sealed class Gernade_ScriptTests
{
    private readonly MissionTestScene _test = new(withPlayer: true);

    private Gernade_Script Script => _test.Engine.FindObjectOfType<Gernade_Script>()!;

    [Fact]
    public void ASecondIntoTheMission_TheOwnedGrenadesAreAddedToTheGrenadeWeaponsOwn()
    {
        Variables.totalGernades = 4;
        _test.Load("Mission 1");
        var grenade = Carry(10, ammo: 2);
        var pistol = Carry(2, ammo: 30);

        // At 0.9 s nothing may have changed; 0.2 s more crosses the second, and 2 + 4 gives 6.
        _test.StepSeconds(0.9);
        Assert.Equal(2, grenade.ammo);
        _test.StepSeconds(0.2);

        Assert.Equal(6, grenade.ammo);
        Assert.Equal(30, pistol.ammo);
        Assert.Same(grenade.GameObject, Script.weaponObj);
        Assert.Same(grenade, Script.grenadeWeapon);
        Assert.Same(_test.Player.Weapons, Script.playerWeapons);
    }

    [Fact]
    public void AFrozenGame_HoldsTheRefillBack()
    {
        _test.Load("Mission 1");
        var grenade = Carry(10, ammo: 0);
        // One frame runs before the freeze, so the wait is already under way when time stops.
        _test.Step();
        _test.Engine.Time.TimeScale = 0f;

        _test.StepSeconds(3);
        Assert.Equal(0, grenade.ammo);
        _test.Engine.Time.TimeScale = 1f;
        _test.StepSeconds(1.1);

        Assert.Equal(3, grenade.ammo);
    }

    [Fact]
    public void WithNoWeaponOfItsNumber_TheWeaponTheSceneGaveItTakesThem_AndWithNoneNothingIs()
    {
        _test.Load("Mission 1");
        var pistol = Carry(2, ammo: 12);
        var spare = _test.Engine.CreateObject("Spare grenades").AddComponent<WeaponBehavior>();
        // Nothing numbered 10 is carried, so the assigned weapon takes the 3 owned grenades.
        Script.grenadeWeapon = spare;

        _test.StepSeconds(1.1);

        Assert.Equal((3, 12), (spare.ammo, pistol.ammo));
    }

    [Fact]
    public void TheCount_ShowsTheGrenadesOwned_ASpentDebtWithItsMinus()
    {
        _test.Load("Mission 1");
        // Changed after loading, so the display must follow the current value on the next step.
        Variables.totalGernades = -2;

        _test.Step();

        Assert.Equal("-2", Script.RemainingGrenades!.Value);
    }

    private WeaponBehavior Carry(int number, int ammo)
    {
        var weapons = _test.Player.Weapons!;
        var weapon = _test.Engine.CreateObject("Weapon " + number, weapons.Transform).AddComponent<WeaponBehavior>();
        weapon.weaponNumber = number;
        weapon.ammo = ammo;
        weapons.weaponOrder.Add(weapon.GameObject);
        return weapon;
    }
}
