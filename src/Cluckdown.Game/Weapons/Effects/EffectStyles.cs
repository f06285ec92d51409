using Cluckdown.Engine.Rendering;

namespace Cluckdown.Game.Weapons.Effects;

/// <summary>The looks of the fight's particles: flashes, smoke, dust and feathers.</summary>
public static class EffectStyles
{
    /// <summary>The flame at a gun's muzzle: a few hot blobs gone in a twentieth of a second.</summary>
    public static readonly ParticleStyle MuzzleFlash = new()
    {
        MinLifetime = 0.05f, MaxLifetime = 0.07f, MinSpeed = 0.2f, MaxSpeed = 1.4f, Spread = 25f,
        StartColor = new Color(1f, 0.86f, 0.45f, 1f), EndColor = new Color(1f, 0.45f, 0.1f, 0f),
        StartSize = 0.05f, EndSize = 0.1f, Blend = ParticleBlend.Additive,
    };

    /// <summary>The wisp left at the muzzle, drifting up.</summary>
    public static readonly ParticleStyle MuzzleSmoke = new()
    {
        MinLifetime = 0.3f, MaxLifetime = 0.5f, MinSpeed = 0.3f, MaxSpeed = 0.8f, Spread = 30f, Gravity = -0.6f, Drag = 3f,
        StartColor = new Color(0.82f, 0.82f, 0.8f, 0.18f), EndColor = new Color(0.9f, 0.9f, 0.88f, 0f),
        StartSize = 0.02f, EndSize = 0.09f,
    };

    /// <summary>Earth and grit kicked up where a shot lands.</summary>
    public static readonly ParticleStyle ImpactDust = new()
    {
        MinLifetime = 0.5f, MaxLifetime = 0.9f, MinSpeed = 0.5f, MaxSpeed = 2.2f, Spread = 40f, Gravity = 2.5f, Drag = 4f, BirthRadius = 0.04f,
        StartColor = new Color(0.55f, 0.47f, 0.36f, 0.85f), EndColor = new Color(0.66f, 0.6f, 0.5f, 0f),
        StartSize = 0.1f, EndSize = 0.45f,
    };

    /// <summary>Bits of the struck surface thrown out, falling fast.</summary>
    public static readonly ParticleStyle ImpactChips = new()
    {
        MinLifetime = 0.35f, MaxLifetime = 0.6f, MinSpeed = 1.5f, MaxSpeed = 3.5f, Spread = 50f, Gravity = 9.8f, MaxSpin = 720f,
        StartColor = new Color(0.35f, 0.28f, 0.2f, 1f), EndColor = new Color(0.35f, 0.28f, 0.2f, 0f),
        StartSize = 0.025f, EndSize = 0.02f, Shape = ParticleShape.Flake,
    };

    /// <summary>Feathers from a hit bird, tumbling and drifting slowly down.</summary>
    public static readonly ParticleStyle Feathers = new()
    {
        MinLifetime = 1.2f, MaxLifetime = 2.2f, MinSpeed = 0.8f, MaxSpeed = 2.6f, Spread = 70f, Gravity = 1.2f, Drag = 3.5f, BirthRadius = 0.08f, MaxSpin = 240f,
        StartColor = new Color(0.98f, 0.96f, 0.9f, 1f), EndColor = new Color(0.95f, 0.92f, 0.85f, 0f),
        StartSize = 0.045f, EndSize = 0.04f, Shape = ParticleShape.Flake,
    };

    /// <summary>The light of a blast: one great glare, gone in a tenth of a second.</summary>
    public static readonly ParticleStyle BlastFlash = new()
    {
        MinLifetime = 0.1f, MaxLifetime = 0.14f, MinSpeed = 0f, MaxSpeed = 0f,
        StartColor = new Color(1f, 0.95f, 0.75f, 1f), EndColor = new Color(1f, 0.7f, 0.3f, 0f),
        StartSize = 7f, EndSize = 10f, Blend = ParticleBlend.Additive,
    };

    /// <summary>The fireball of a blast: big, bright and over in half a second.</summary>
    public static readonly ParticleStyle BlastFire = new()
    {
        MinLifetime = 0.3f, MaxLifetime = 0.55f, MinSpeed = 3f, MaxSpeed = 9f, Spread = 180f, Drag = 5f, BirthRadius = 0.6f, Gravity = -2f,
        StartColor = new Color(1f, 0.82f, 0.4f, 1f), EndColor = new Color(0.85f, 0.25f, 0.04f, 0f),
        StartSize = 2.2f, EndSize = 4.5f, Blend = ParticleBlend.Additive,
    };

    /// <summary>The smoke that rolls up after a blast, dark at first and paling as it spreads.</summary>
    public static readonly ParticleStyle BlastSmoke = new()
    {
        MinLifetime = 2f, MaxLifetime = 3.5f, MinSpeed = 1.5f, MaxSpeed = 4.5f, Spread = 75f, Gravity = -1f, Drag = 1.4f, BirthRadius = 1f,
        StartColor = new Color(0.3f, 0.28f, 0.25f, 0.85f), EndColor = new Color(0.62f, 0.6f, 0.57f, 0f),
        StartSize = 1.6f, EndSize = 6f,
    };

    /// <summary>Clods of earth thrown up by a blast.</summary>
    public static readonly ParticleStyle BlastDirt = ImpactChips with
    {
        MinLifetime = 0.8f, MaxLifetime = 1.5f, MinSpeed = 5f, MaxSpeed = 12f, Spread = 55f, StartSize = 0.14f, EndSize = 0.1f,
    };

    /// <summary>Bees round a hive: small dark dots that hang about in the air.</summary>
    public static readonly ParticleStyle Bees = new()
    {
        MinLifetime = 1.5f, MaxLifetime = 3f, MinSpeed = 0.3f, MaxSpeed = 1.1f, Spread = 180f, Drag = 0.5f, BirthRadius = 0.6f,
        StartColor = new Color(0.25f, 0.19f, 0.04f, 1f), EndColor = new Color(0.45f, 0.35f, 0.06f, 0f),
        StartSize = 0.06f, EndSize = 0.05f,
    };
}
