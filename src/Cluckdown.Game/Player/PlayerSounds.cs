using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Sounds;

namespace Cluckdown.Game.Player;

/// <summary>The player's own sounds: footsteps on the farm's dirt and grass, the grunt of a hit, the fall of a death.</summary>
internal static class PlayerSounds
{
    /// <summary>How many footstep clips there are; steps take them in turn, so no two in a row sound the same.</summary>
    public const int FootstepVariants = 4;

    private const int Rate = SampleRates.Effects;

    // Clips never change once made, so one set serves every engine in the process, as the game's other sounds do.
    private static readonly (string Name, Lazy<AudioClip> Clip)[] Catalogue =
    [
        .. Enumerable.Range(0, FootstepVariants).Select(i => (FootstepName(i), new Lazy<AudioClip>(() => Footstep(i)))),
        ("Hurt", new Lazy<AudioClip>(Hurt)),
        ("Death", new Lazy<AudioClip>(Death)),
    ];

    public static string FootstepName(int variant) => "Footstep" + variant;

    /// <summary>Registers the clips as resources under <see cref="GameSounds.ResourceFolder"/>, each made when first loaded.</summary>
    public static void Register(GameEngine engine)
    {
        foreach (var (name, clip) in Catalogue)
        {
            engine.Resources.Register(GameSounds.ResourceFolder + name, () =>
            {
                engine.Audio.Load(clip.Value);
                return clip.Value;
            });
        }
    }

    /// <summary>A soft scuff: a dull thud of the heel, then the crunch of grass under the sole.</summary>
    public static AudioClip Footstep(int variant)
    {
        var buffer = new SampleBuffer(Rate, 0.16);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.002f, 0.018f, 0.02f), 1f, 900, 300, Seed: 401 + variant), 0, 0.05);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.004f, 0.03f, 0.03f), 0.45f, 4200, 1800, Seed: 411 + variant) { HighPass = 900 }, 0.012, 0.07);
        return buffer.ToClip(FootstepName(variant), 0.55f);
    }

    /// <summary>A short grunt: a low voice that drops, roughened by a little noise.</summary>
    public static AudioClip Hurt()
    {
        var buffer = new SampleBuffer(Rate, 0.3);
        Synth.Play(buffer, new Tone(Waveform.Saw, 210, Envelope.Strike(0.008f, 0.09f, 0.05f), 0.8f) { EndFrequency = 140, LowPass = 900 }, 0, 0.2);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.004f, 0.05f, 0.04f), 0.3f, 1500, 600, Seed: 421), 0, 0.12);
        return buffer.ToClip("Hurt", 0.8f);
    }

    /// <summary>The last breath and the thump of falling to the ground.</summary>
    public static AudioClip Death()
    {
        var buffer = new SampleBuffer(Rate, 1.1);
        Synth.Play(buffer, new Tone(Waveform.Saw, 180, new Envelope(0.02f, 0.25f, 0f, 0.2f), 0.7f) { EndFrequency = 80, LowPass = 700 }, 0, 0.6);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.003f, 0.08f, 0.08f), 1f, 500, 120, Seed: 431), 0.62, 0.2);
        return buffer.ToClip("Death", 0.85f);
    }
}
