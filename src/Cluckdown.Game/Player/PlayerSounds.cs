using Cluckdown.Engine.Audio;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.World.Ground;

namespace Cluckdown.Game.Player;

/// <summary>
/// The player's own sounds: footsteps on grass, gravel and boards, the grunt of a hit, the heart of a player close to the
/// end, the fall of a death. Made here, listed with the rest of the game's in <see cref="GameSounds"/>.
/// </summary>
internal static class PlayerSounds
{
    /// <summary>How many footstep clips there are of each footing; steps take them in turn, so no two in a row sound the same.</summary>
    public const int FootstepVariants = 4;

    private const int Rate = SampleRates.Effects;

    public static string FootstepName(Footing footing, int variant) => "Footstep" + footing + variant;

    public static AudioClip Footstep(Footing footing, int variant) => footing switch
    {
        Footing.Gravel => GravelStep(variant),
        Footing.Wood => BoardStep(variant),
        _ => GrassStep(variant),
    };

    /// <summary>A soft scuff: a dull thud of the heel, then the crunch of grass under the sole.</summary>
    private static AudioClip GrassStep(int variant)
    {
        var buffer = new SampleBuffer(Rate, 0.16);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.002f, 0.018f, 0.02f), 1f, 900, 300, Seed: 401 + variant), 0, 0.05);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.004f, 0.03f, 0.03f), 0.45f, 4200, 1800, Seed: 411 + variant) { HighPass = 900 }, 0.012, 0.07);
        return buffer.ToClip(FootstepName(Footing.Grass, variant), 0.55f);
    }

    /// <summary>Grit under a boot: a short heel, then a scatter of tiny bright grains settling.</summary>
    private static AudioClip GravelStep(int variant)
    {
        var buffer = new SampleBuffer(Rate, 0.2);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.002f, 0.012f, 0.015f), 0.8f, 1400, 500, Seed: 441 + variant), 0, 0.035);
        for (var grain = 0; grain < 6; grain++)
        {
            // The grains come a little apart and fainter, each step's own way.
            var at = 0.01 + grain * (0.014 + 0.003 * ((grain + variant) % 3));
            var gain = 0.7f - grain * 0.09f;
            Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.0008f, 0.006f, 0.008f), gain, 7500, 4000, Seed: 451 + variant * 7 + grain) { HighPass = 1800 }, at, 0.012);
        }

        return buffer.ToClip(FootstepName(Footing.Gravel, variant), 0.6f);
    }

    /// <summary>A heel on boards: a hollow knock that rings a moment in the planks, and the click of the sole.</summary>
    private static AudioClip BoardStep(int variant)
    {
        var buffer = new SampleBuffer(Rate, 0.18);
        var pitch = 1.0 + 0.05 * (variant - 1.5);
        Synth.Play(buffer, new Tone(Waveform.Sine, 185 * pitch, Envelope.Strike(0.001f, 0.035f, 0.03f), 1f) { EndFrequency = 150 * pitch }, 0, 0.08);
        Synth.Play(buffer, new Tone(Waveform.Triangle, 410 * pitch, Envelope.Strike(0.001f, 0.02f, 0.02f), 0.45f) { LowPass = 2500 }, 0, 0.05);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.0005f, 0.004f, 0.006f), 0.5f, 6000, 3000, Seed: 471 + variant) { HighPass = 1500 }, 0, 0.01);
        return buffer.ToClip(FootstepName(Footing.Wood, variant), 0.6f);
    }

    /// <summary>One beat of a heart: a low "lub", a softer "dub" after it, felt more than heard.</summary>
    public static AudioClip Heartbeat()
    {
        var buffer = new SampleBuffer(Rate, 0.45);
        Synth.Play(buffer, new Tone(Waveform.Sine, 62, Envelope.Strike(0.006f, 0.05f, 0.04f), 1f) { EndFrequency = 44 }, 0, 0.1);
        Synth.Play(buffer, new NoiseBurst(Envelope.Strike(0.004f, 0.02f, 0.03f), 0.4f, 260, 120, Seed: 481), 0, 0.05);
        Synth.Play(buffer, new Tone(Waveform.Sine, 56, Envelope.Strike(0.006f, 0.04f, 0.04f), 0.75f) { EndFrequency = 40 }, 0.17, 0.09);
        return buffer.ToClip("Heartbeat", 0.9f);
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
