/*
 * Checks HeldPose.Of, which turns a weapon model and the amounts of aim, kick, sway, reload and
 * swing into a position and rotation in the eye's space, with x right, y up and z ahead. The
 * theories take their weapons from the roster, aimed and at rest. The facts take one model each
 * and compare a pose with the same pose before one input was changed, so they hold whatever the
 * model's own resting place is.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Weapons;
using Cluckdown.Game.Weapons.Models;

namespace Cluckdown.Game.Tests.Weapons;

public sealed class HeldPoseTests
{
    /// <summary>
    /// Lists only guns and bows, since a knife or a grenade is not aimed. Cases carry the weapon's
    /// number, and the test looks the weapon up again from it.
    /// </summary>
    public static TheoryData<int> Sighted => new(WeaponRoster.All.Where(w => w.Kind is WeaponKind.Gun or WeaponKind.Bow).Select(w => w.Number));

    public static TheoryData<int> Everything => new(WeaponRoster.All.Select(w => w.Number));

    [Theory]
    [MemberData(nameof(Sighted))]
    public void Aimed_TheSightComesToItsAimPoint_JustUnderTheMiddleOfTheView_AndTheWeaponPointsStraightAhead(int number)
    {
        var model = WeaponObjects.ModelOf(WeaponRoster.OfNumber(number)!);

        var (position, rotation) = HeldPose.Of(model, aim: 1f, kick: 0f, Vector2.Zero, reloading: 0f);

        // The sight is a point in the model's own space, so it is turned first and then moved to
        // land in the eye's space.
        var sight = position + Vector3.Transform(model.Sight, rotation);
        var aimPoint = model.AimPoint ?? HeldPose.DefaultAimPoint;
        Assert.True(Vector3.Distance(aimPoint, sight) < 1e-4f, $"The sight is at {sight}.");
        Assert.True(aimPoint.Y < 0f && aimPoint.Z > 0.3f, $"{model.Mesh.Name} is aimed from {aimPoint}, not under and ahead of the eye.");
        // A forward vector that stays put rules out any pitch or yaw; a roll about the forward
        // axis would not show here.
        Assert.True(Vector3.Distance(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, rotation)) < 1e-4f);
    }

    [Theory]
    [MemberData(nameof(Everything))]
    public void AtRest_AWeaponIsCarriedAsItsModelSays_LowAndToTheRight(int number)
    {
        var model = WeaponObjects.ModelOf(WeaponRoster.OfNumber(number)!);

        var (position, rotation) = HeldPose.Of(model, aim: 0f, kick: 0f, Vector2.Zero, reloading: 0f);

        Assert.Equal(model.Hold, position);
        // A quaternion and its negative are the same rotation, so the absolute value of the dot
        // product is what must be close to 1.
        Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(model.HoldTurn), rotation)) > 1f - 1e-5f);
        Assert.True(position.Y < 0f && position.Z > 0.2f, $"{model.Mesh.Name} is carried at {position}, not below and ahead of the eye.");
    }

    [Fact]
    public void AKick_ThrowsTheGunBackAndItsMuzzleUp_AndAReloadDipsIt()
    {
        var model = GunModels.Rifle();
        var rest = HeldPose.Of(model, 1f, 0f, Vector2.Zero, 0f);

        var kicked = HeldPose.Of(model, 1f, 1f, Vector2.Zero, 0f);
        var reloading = HeldPose.Of(model, 1f, 0f, Vector2.Zero, 1f);

        Assert.Equal(rest.Position.Z - HeldPose.KickBack, kicked.Position.Z, 1e-5f);
        // A height above 0.1 on a unit vector means the muzzle rose by more than about 5.7
        // degrees.
        Assert.True(Vector3.Transform(Vector3.UnitZ, kicked.Rotation).Y > 0.1f, "The muzzle did not climb.");
        Assert.True(reloading.Position.Y < rest.Position.Y);
        Assert.True(Vector3.Transform(Vector3.UnitZ, reloading.Rotation).Y < -0.1f, "The gun was not tipped down to reload.");
    }

    [Fact]
    public void AKnifesSwing_ThrustsItOutAndAcross_AtTheMiddleOfTheSwing_AndBringsItBack()
    {
        var model = HeldModels.Knife();
        var rest = HeldPose.Of(model, 0f, 0f, Vector2.Zero, 0f, swing: 0f);

        // A swing runs from 0 to 1: both ends must give the resting pose, and 0.5 is where the
        // thrust is measured.
        var middle = HeldPose.Of(model, 0f, 0f, Vector2.Zero, 0f, swing: 0.5f);
        var done = HeldPose.Of(model, 0f, 0f, Vector2.Zero, 0f, swing: 1f);

        Assert.True(middle.Position.Z > rest.Position.Z + 0.15f, "The blade did not go out.");
        Assert.True(middle.Position.X < rest.Position.X - 0.08f, "The blade did not come across toward the middle.");
        Assert.True(Vector3.Distance(rest.Position, done.Position) < 1e-5f);
    }

    [Fact]
    public void TheWalksSway_MovesAGunAtTheHipMoreThanAnAimedOne()
    {
        var model = GunModels.Smg();
        var sway = new Vector2(0.01f, 0.01f);

        // The hip and aimed positions differ even without sway, so each unswayed pose is
        // subtracted to leave only what the sway added.
        var hip = HeldPose.Of(model, 0f, 0f, sway, 0f).Position - HeldPose.Of(model, 0f, 0f, Vector2.Zero, 0f).Position;
        var aimed = HeldPose.Of(model, 1f, 0f, sway, 0f).Position - HeldPose.Of(model, 1f, 0f, Vector2.Zero, 0f).Position;

        Assert.True(aimed.Length() < hip.Length() * 0.5f);
    }
}
