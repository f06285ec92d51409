/*
 * Checks the ballistics helpers against motion under constant gravity: stepped flight against
 * PositionAt, a landing against the range formula, an arrow's drop, and how a launch velocity is
 * put together. Y is up and shots go along Z.
 */
using System.Numerics;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Weapons;

public sealed class BallisticsTests
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(50)]
    [InlineData(333)]
    public void SteppingTheFlight_LandsOnTheParabola_HoweverManyStepsItTakes(int steps)
    {
        var origin = new Vector3(1f, 2f, 3f);
        var launch = new Vector3(4f, 12f, 30f);
        var (position, velocity) = (origin, launch);

        // The flight lasts 2 seconds however it is divided. With one step, moving by the starting
        // velocity alone would end 19.62 too high, so a step must include gravity's share of the
        // distance.
        for (var i = 0; i < steps; i++)
            Ballistics.Step(ref position, ref velocity, Gravity, 2f / steps);

        Assert.True(Vector3.Distance(Ballistics.PositionAt(origin, launch, Gravity, 2f), position) < 1e-3f);
        Assert.True(Vector3.Distance(launch + Gravity * 2f, velocity) < 1e-3f);
    }

    [Theory]
    [InlineData(45f, 15f)]
    [InlineData(45f, 45f)]
    [InlineData(14f, 30f)]
    [InlineData(20f, 60f)]
    public void AShotFromTheGround_LandsAsFarAsTheRangeFormulaSays(float speed, float elevation)
    {
        var radians = elevation * MathF.PI / 180f;
        var velocity = new Vector3(0f, MathF.Sin(radians), MathF.Cos(radians)) * speed;
        // Time to rise and return to launch height: at 45 and 45 degrees, about 6.49 seconds and
        // 206 metres.
        var flight = 2f * velocity.Y / 9.81f;

        var landing = Ballistics.PositionAt(Vector3.Zero, velocity, Gravity, flight);

        Assert.Equal(0f, landing.Y, 1e-3f);
        Assert.Equal(Ballistics.FlatRange(speed, elevation, 9.81f), landing.Z, 1e-2f);
    }

    [Fact]
    public void AnArrowAtFortyFiveMetresASecond_DropsLittleOverTwentyMetres_ButPlainlyOverEighty()
    {
        var speed = WeaponRoster.HuntingBow.LaunchSpeed;
        var velocity = Ballistics.Launch(Vector3.UnitZ, speed, Vector3.Zero);

        // The shot is level, so time is distance over speed. At 45, 20 metres takes 0.44 seconds
        // and drops 0.97; 80 metres takes 1.78 and drops 15.5.
        var near = Ballistics.PositionAt(Vector3.Zero, velocity, Gravity, 20f / speed);
        var far = Ballistics.PositionAt(Vector3.Zero, velocity, Gravity, 80f / speed);

        Assert.InRange(near.Y, -1.1f, -0.8f);
        Assert.InRange(far.Y, -16f, -14f);
    }

    [Fact]
    public void ALaunch_IsTheSpeedAlongTheAim_PlusWhatTheThrowerCarries()
    {
        // The aim's length of 5 must not count: 14 along Z plus the carried (2, 0, 1) gives (2, 0,
        // 15).
        var velocity = Ballistics.Launch(new Vector3(0f, 0f, 5f), 14f, new Vector3(2f, 0f, 1f));

        Assert.Equal(new Vector3(2f, 0f, 15f), velocity);
        // A zero aim has no direction to normalise, so the launch falls back to +Z.
        Assert.Equal(new Vector3(0f, 0f, 3f), Ballistics.Launch(Vector3.Zero, 3f, Vector3.Zero));
    }
}
