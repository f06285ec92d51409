/*
 * Checks which weapon events scare hens, on a stage whose armed player carries a pistol, a bow and
 * a knife. The tests change the ammunition count or the weapon in hand, let frames run and read
 * each hen's mood.
 */
using System.Numerics;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Chickens;

[Collection(GameTestCollection.Name)]
public sealed class FlockHearingTests
{
    private readonly FlockStage _stage = new(armed: true);

    /// <summary>
    /// Weapon 2 is heard at 15 m but not at 40 m; weapon 6 is not heard even at 15 m.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(6, false)]
    public void AShotFromAGun_SendsTheHensInEarshotRunning_AndTheBowIsSilent(int weaponNumber, bool heard)
    {
        var near = _stage.Bird(ChickenKind.Hen, new Vector3(0f, 0f, 15f));
        var far = _stage.Bird(ChickenKind.Hen, new Vector3(0f, 0f, 40f));
        _stage.PlacePlayer(Vector3.Zero);
        // Once the first weapon is up: a switch asked for while it rises is not taken.
        _stage.Run(0.5f);
        _stage.Weapons!.SelectWeaponNumber(weaponNumber);
        _stage.Run(1f);

        // One round fewer in the weapon in hand is what passes for a shot; no trigger is pulled.
        _stage.InHand.bulletsLeft--;
        _stage.Run(0.5f);

        Assert.Equal(weaponNumber, _stage.InHand.weaponNumber);
        Assert.Equal(heard ? AiMood.Flee : AiMood.Wander, near.Mood);
        Assert.Equal(AiMood.Wander, far.Mood);
    }

    [Fact]
    public void AReloadOrASwitchOfWeapons_IsNoShot()
    {
        var hen = _stage.Bird(ChickenKind.Hen, new Vector3(0f, 0f, 10f));
        _stage.PlacePlayer(Vector3.Zero);
        _stage.Run(1f);

        _stage.InHand.bulletsLeft = 12;
        _stage.Run(0.2f);
        // The count in hand falls from 12 to the knife's 0, which must not be taken for firing.
        _stage.Weapons!.SelectWeaponNumber(1);
        _stage.Run(1f);

        Assert.Equal(AiMood.Wander, hen.Mood);
    }
}
