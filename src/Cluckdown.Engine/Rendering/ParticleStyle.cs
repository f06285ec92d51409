namespace Cluckdown.Engine.Rendering;

/// <summary>
/// How the particles of one emitter are born, move and fade. Each new particle draws its lifetime and speed from the
/// ranges given; its colour and size go from the start values to the end values over its life.
/// </summary>
public sealed record ParticleStyle
{
    /// <summary>Seconds of game time.</summary>
    public float MinLifetime { get; init; } = 0.5f;

    public float MaxLifetime { get; init; } = 1f;

    /// <summary>Metres a second at birth.</summary>
    public float MinSpeed { get; init; }

    public float MaxSpeed { get; init; } = 1f;

    /// <summary>Half the angle, in degrees, of the cone round the emitting direction that particles leave in; 180 is every way.</summary>
    public float Spread { get; init; } = 180f;

    /// <summary>Metres round the emitting point that particles are born within, so a burst does not start as one dot.</summary>
    public float BirthRadius { get; init; }

    /// <summary>Downward acceleration in m/s²; negative makes particles rise, as warm smoke does.</summary>
    public float Gravity { get; init; }

    /// <summary>Loss of speed per second, as v' = v / (1 + drag × dt); 0 keeps it.</summary>
    public float Drag { get; init; }

    public Color StartColor { get; init; } = Color.White;

    public Color EndColor { get; init; } = Color.White.WithAlpha(0f);

    /// <summary>Width in metres at birth.</summary>
    public float StartSize { get; init; } = 0.1f;

    public float EndSize { get; init; } = 0.1f;

    /// <summary>Largest turn in degrees a second, either way; each particle draws its own.</summary>
    public float MaxSpin { get; init; }

    public ParticleShape Shape { get; init; } = ParticleShape.Soft;

    public ParticleBlend Blend { get; init; } = ParticleBlend.Alpha;
}
