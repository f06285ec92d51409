using Cluckdown.Engine.Audio;
using Cluckdown.Game.Player;
using Cluckdown.Game.Sounds;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Player;

public sealed class PlayerSoundsTests
{
    [Theory]
    [InlineData("Footstep0", 0.08f, 0.2f)]
    [InlineData("Footstep3", 0.08f, 0.2f)]
    [InlineData("Hurt", 0.15f, 0.4f)]
    [InlineData("Death", 0.6f, 1.5f)]
    public void EachPlayerSound_IsARegisteredClipOfItsLength_AudibleAndSilentAtBothEnds(string name, float shortest, float longest)
    {
        var engine = TestEngines.Create();
        PlayerSounds.Register(engine);

        var clip = engine.Resources.Load<AudioClip>(GameSounds.ResourceFolder + name);

        Assert.NotNull(clip);
        Assert.True(((SilentAudioBackend)engine.Audio.Backend).IsLoaded(clip));
        Assert.InRange(clip.Length, shortest, longest);
        var samples = clip.Samples;
        Assert.Equal(0f, samples[0], 3);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Fact]
    public void TheFootsteps_AreEachADifferentScuff()
    {
        var steps = Enumerable.Range(0, PlayerSounds.FootstepVariants).Select(PlayerSounds.Footstep).ToList();

        Assert.Equal(steps.Count, steps.Select(s => string.Join(',', s.Samples.ToArray().Take(400))).Distinct().Count());
    }
}
