/*
 * Drives a ParticleEmitter through a real engine in fixed time steps and compares its particles
 * with values worked out by hand. Tests start from the Straight style, change what they need using
 * a with expression, and let the Emitter helper attach the component. Emit fills the pool at once,
 * and stepping the engine then moves, ages and removes particles. Particles emitted between steps
 * move in the very next one, while those emitted during a step wait until the one after.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Engine.Tests.Core;
using Color = Cluckdown.Engine.Rendering.Color;

namespace Cluckdown.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// Minimum equals maximum and the spread is zero, so chance plays no part in lifetime, speed or
    /// direction and the expected numbers can be exact.
    /// </summary>
    private static readonly ParticleStyle Straight = new()
    {
        MinLifetime = 1f, MaxLifetime = 1f, MinSpeed = 2f, MaxSpeed = 2f, Spread = 0f,
        StartColor = new Color(1f, 0f, 0f, 1f), EndColor = new Color(0f, 0f, 1f, 0f), StartSize = 0.2f, EndSize = 1f,
    };

    private readonly TestEngine _test = new();

    /// <summary>
    /// 8 at 0.75 gives 6. 3 at 0.01 would be 0.03 but is raised to 1, so a wanted burst stays
    /// visible. Zero and negative requests give 0, and a detail of 2 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(8, 1f, 8)]
    [InlineData(8, 0.75f, 6)]
    [InlineData(8, 0.5f, 4)]
    [InlineData(8, 0.25f, 2)]
    [InlineData(3, 0.01f, 1)]
    [InlineData(0, 1f, 0)]
    [InlineData(-4, 1f, 0)]
    [InlineData(8, 2f, 8)]
    public void ABurst_IsScaledByTheParticleDetail_ButNeverToNothing(int requested, float detail, int expected)
    {
        Assert.Equal(expected, ParticleEmitter.ScaledCount(requested, detail));
    }

    /// <summary>
    /// The default capacity of 64 is well above 12, so the level alone limits the burst: a quarter
    /// is born at level 0 and the full number at level 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 12)]
    public void TheQualityLevelInUse_DecidesHowManyAreBorn(int level, int born)
    {
        _test.Engine.Quality.SetLevel(level);
        var emitter = Emitter(Straight);

        Assert.Equal(born, emitter.Emit(12));
        Assert.Equal(born, emitter.AliveCount);
    }

    [Fact]
    public void Particles_FlyStraightAtTheirSpeed_AndDieAtTheEndOfTheirLife()
    {
        var emitter = Emitter(Straight);
        emitter.Emit(1, new Vector3(1f, 2f, 3f), Vector3.UnitX);

        // 30 steps of 1/60 s make half a second, which at speed 2 is one unit along X, from 1 to
        // 2. The 31 steps after that bring the age to about 1.017 s, one step past the lifetime,
        // so rounding cannot decide the result.
        _test.Engine.Step(30, 1f / 60f);
        VectorAssert.Close(new Vector3(2f, 2f, 3f), emitter.Particles[0].Position, 1e-3f);
        _test.Engine.Step(31, 1f / 60f);

        Assert.Equal(0, emitter.AliveCount);
    }

    [Fact]
    public void AFlashShorterThanASlowFrame_IsStillDrawnOnce_ThenGone()
    {
        // The muzzle that fires is made before the emitter, so it emits in the frame step before the emitter moves its particles.
        var muzzle = _test.Engine.CreateObject("Muzzle").AddComponent<EmitEveryFrame>();
        // The life of 0.02 s is less than a third of the 1/15 s step. Ageing the particle in the
        // step of its birth would remove it before it was drawn, hence the age of 0 expected
        // below.
        var emitter = Emitter(Straight with { MinLifetime = 0.02f, MaxLifetime = 0.02f });
        muzzle.Emitter = emitter;

        _test.Engine.Step(1f / 15f);
        Assert.Equal(1, emitter.AliveCount);
        Assert.Equal(0f, emitter.Particles[0].Age);
        // Without this the muzzle would emit again in the next step, and the count would not drop
        // to 0.
        muzzle.Emitter = null;
        _test.Engine.Step(1f / 15f);

        Assert.Equal(0, emitter.AliveCount);
    }

    [Fact]
    public void Gravity_PullsThemDown_AndDragSlowsThem()
    {
        // Lifetimes of 5 s keep both particles alive through the one second simulated. The falling
        // one starts at rest, so its motion comes from gravity alone.
        var falling = Emitter(Straight with { Gravity = 9.81f, MinSpeed = 0f, MaxSpeed = 0f, MaxLifetime = 5f, MinLifetime = 5f });
        var dragged = Emitter(Straight with { Drag = 2f, MaxLifetime = 5f, MinLifetime = 5f });
        falling.Emit(1, Vector3.Zero, Vector3.UnitX);
        dragged.Emit(1, Vector3.Zero, Vector3.UnitX);

        _test.Engine.Step(60, 1f / 60f);

        Assert.Equal(-9.81f, falling.Particles[0].Velocity.Y, 0.01f);
        // The exact fall is 9.81 / 2 = 4.905. Adding it up in 60 steps is off by about 0.08, which
        // the tolerance allows for.
        Assert.Equal(-4.9f, falling.Particles[0].Position.Y, 0.1f);
        // v = 2 / (1 + 2/60)^60 after one second: about a seventh of its speed is left.
        Assert.Equal(2f / MathF.Pow(1f + 2f / 60f, 60f), dragged.Particles[0].Velocity.X, 1e-3f);
    }

    [Fact]
    public void ColourAndSize_GoFromTheStartToTheEndOverALife()
    {
        var emitter = Emitter(Straight);
        emitter.Emit(1, Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(Straight.StartColor, emitter.Particles[0].Color);
        Assert.Equal(0.2f, emitter.Particles[0].Size, 1e-5f);

        // Half a second is half of the one-second life. Size is then 0.2 + 0.5 * (1 - 0.2) = 0.6,
        // red and alpha have fallen from 1 to 0.5, and blue has risen from 0 to 0.5.
        _test.Engine.Step(30, 1f / 60f);

        var halfway = emitter.Particles[0];
        Assert.Equal(0.5f, halfway.Color.R, 1e-3f);
        Assert.Equal(0.5f, halfway.Color.B, 1e-3f);
        Assert.Equal(0.5f, halfway.Color.A, 1e-3f);
        Assert.Equal(0.6f, halfway.Size, 1e-3f);
    }

    [Fact]
    public void AFullPool_TakesOnlyWhatFits_AndRoomComesBackAsParticlesDie()
    {
        var emitter = Emitter(Straight with { MinLifetime = 0.1f, MaxLifetime = 0.1f }, capacity: 5);

        Assert.Equal(5, emitter.Emit(8));
        Assert.Equal(0, emitter.Emit(1));
        // Ten steps are about 0.167 s, longer than the 0.1 s life, so all five places are free
        // again.
        _test.Engine.Step(10, 1f / 60f);

        Assert.Equal(3, emitter.Emit(3));
    }

    [Fact]
    public void AFrozenGame_HoldsItsParticlesWhereTheyAre()
    {
        var emitter = Emitter(Straight);
        emitter.Emit(1, Vector3.Zero, Vector3.UnitY);
        _test.Engine.Time.TimeScale = 0f;

        // Two seconds of unscaled time would outlast the one-second life. At time scale 0 the
        // particle neither moves nor ages.
        _test.Engine.Step(120, 1f / 60f);

        Assert.Equal(Vector3.Zero, emitter.Particles[0].Position);
        Assert.Equal(0f, emitter.Particles[0].Age);
    }

    [Fact]
    public void ALocalEmitter_KeepsItsParticlesWithIt_AndTakesWorldBurstsIntoItsOwnSpace()
    {
        var emitter = Emitter(Straight with { MinSpeed = 0f, MaxSpeed = 0f });
        emitter.LocalSpace = true;
        emitter.Transform.Position = new Vector3(10f, 0f, 0f);
        // A quarter turn about Y points the emitter's own Z along world X. The burst at (10, 0, 2)
        // is (0, 0, 2) away in world axes, which becomes (-2, 0, 0) in the emitter's space.
        emitter.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);

        emitter.Emit(1);
        emitter.Emit(1, new Vector3(10f, 0f, 2f), Vector3.UnitZ);
        // Moving the emitter after the bursts must leave the stored positions alone, since they
        // are relative to it.
        emitter.Transform.Position = new Vector3(-5f, 3f, 0f);
        _test.Step();

        Assert.Equal(Vector3.Zero, emitter.Particles[0].Position);
        VectorAssert.Close(new Vector3(-2f, 0f, 0f), emitter.Particles[1].Position);
    }

    [Fact]
    public void Particles_LeaveWithinTheStylesSpread_AndAreBornWithinItsRadius()
    {
        var emitter = Emitter(Straight with { Spread = 25f, BirthRadius = 0.3f }, capacity: 300);

        // No step follows, so the positions are still those of birth. The spread is checked as the
        // angle from the given direction, in degrees, not as the full width of the cone.
        emitter.Emit(300, Vector3.Zero, Vector3.UnitY);

        foreach (var p in emitter.Particles)
        {
            Assert.True(Cone.AngleBetween(Vector3.UnitY, p.Velocity) <= 25.01f);
            Assert.True(p.Position.Length() <= 0.3001f);
        }
    }

    [Fact]
    public void TheCapacity_CannotChangeOnceThePoolIsMade()
    {
        var emitter = Emitter(Straight);
        // The first burst makes the pool. Until then Capacity may be set, which the Emitter helper
        // relies on.
        emitter.Emit(1);

        Assert.Throws<InvalidOperationException>(() => emitter.Capacity = 500);
    }

    private ParticleEmitter Emitter(ParticleStyle style, int capacity = 64)
    {
        var emitter = _test.Engine.CreateObject("Sparks").AddComponent<ParticleEmitter>();
        emitter.Style = style;
        emitter.Capacity = capacity;
        return emitter;
    }

    private sealed class EmitEveryFrame : Component
    {
        /// <summary>
        /// Null until the test assigns it, because the muzzle has to be created before the emitter
        /// it fires.
        /// </summary>
        public ParticleEmitter? Emitter { get; set; }

        protected override void Update() => Emitter?.Emit(1, Vector3.Zero, Vector3.UnitZ);
    }
}
