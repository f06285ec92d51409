/*
 * Checks the bot's aiming sums: the launch angle for an arcing shot, and the point to aim at ahead
 * of a moving bird.
 */
using System.Numerics;
using Cluckdown.Game.Bot;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Bot;

public class AimingTests
{
    private const float Gravity = 9.81f;

    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(30f, -1.3f)]
    [InlineData(60f, 2f)]
    public void TheElevation_PutsAnArrowsArcThroughTheMark(float across, float rise)
    {
        var speed = WeaponRoster.HuntingBow.LaunchSpeed;
        var elevation = Aiming.Elevation(across, rise, speed, Gravity);

        Assert.NotNull(elevation);
        // Yaw 0 faces along Z, so the flight time is the distance across divided by the Z speed,
        // and the height at that moment must equal the rise within a centimetre.
        var velocity = LookAngles.Direction(0f, elevation.Value) * speed;
        var seconds = across / velocity.Z;
        var landed = Ballistics.PositionAt(Vector3.Zero, velocity, new Vector3(0f, -Gravity, 0f), seconds);
        Assert.Equal(rise, landed.Y, 0.01f);
    }

    [Fact]
    public void AMarkBeyondTheThrowsReach_HasNoElevation()
    {
        // No angle carries the grenade 40 m, so the answer is null and not a best effort.
        Assert.Null(Aiming.Elevation(40f, 0f, WeaponRoster.Grenade.LaunchSpeed, Gravity));
    }

    [Fact]
    public void ARunningBird_IsLedByItsPaceOverTheFlight()
    {
        var eye = Vector3.Zero;
        var bird = new Vector3(0f, 0f, 45f);
        var pace = new Vector3(3f, 0f, 0f);

        // Infinite speed leaves only the delay: 3 m/s for 0.1 s is a lead of 0.3 m.
        var instant = Aiming.Lead(eye, bird, pace, float.PositiveInfinity, delay: 0.1f);
        var arrow = Aiming.Lead(eye, bird, pace, 45f, delay: 0f);

        Assert.Equal(0.3f, instant.X, 0.001f);
        // About a second of flight at forty-five metres a second.
        Assert.InRange(arrow.X, 2.95f, 3.05f);
    }
}
