/*
 * Checks the generated sound clips against a table of intended names and lengths, then their
 * samples, their caching and their registration with an engine. The table Intended feeds the
 * theories, and Loops splits it into clips that must fade to silence and clips that must join end
 * to start. Most tests read GameSounds.Shared through Find; those on generation and caching also
 * make their own instances. A clip added to the game therefore needs a row in the table, or the
 * catalogue test fails.
 */
using Cluckdown.Engine.Audio;
using Cluckdown.Game.Sounds;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Sounds;

public sealed class GameSoundsTests
{
    /// <summary>
    /// A name listed here is tested for a smooth join and left out of the test for silent ends.
    /// </summary>
    private static readonly string[] Loops = ["Music", "Buzz"];

    // Name, shortest and longest sensible length in seconds.
    private static readonly (string Name, float Shortest, float Longest)[] Intended =
    [
        ("Click", 0.02f, 0.1f),
        ("Tick", 0.03f, 0.15f),
        ("Pickup", 0.3f, 1f),
        ("Kill", 0.3f, 1f),
        ("PistolShot", 0.2f, 0.6f),
        ("RifleShot", 0.4f, 1.2f),
        ("Explosion", 1.2f, 3f),
        ("ShotgunShot", 0.4f, 1.2f),
        ("BowRelease", 0.15f, 0.5f),
        ("KnifeSwish", 0.1f, 0.4f),
        ("Reload", 0.5f, 1.5f),
        ("DryFire", 0.02f, 0.1f),
        ("ArrowHit", 0.08f, 0.3f),
        ("Buzz", 0.5f, 2f),
        ("Cluck", 0.1f, 0.4f),
        ("Squawk", 0.2f, 0.7f),
        ("Headshot", 0.15f, 0.5f),
        ("Win", 1f, 3f),
        ("Lose", 1f, 3f),
        ("Music", 8f, 16f),
        ("LastKill", 0.6f, 1.5f),
        ("ChickenStep", 0.03f, 0.1f),
        ("Hurt", 0.15f, 0.4f),
        ("Death", 0.6f, 1.5f),
        ("Heartbeat", 0.3f, 0.6f),
        .. new[] { "Grass", "Gravel", "Wood" }.SelectMany(f => Enumerable.Range(0, 4).Select(v => ("Footstep" + f + v, 0.08f, 0.25f))),
    ];

    public static TheoryData<string, float, float> IntendedLengths
    {
        get
        {
            var data = new TheoryData<string, float, float>();
            foreach (var (name, shortest, longest) in Intended)
                data.Add(name, shortest, longest);
            return data;
        }
    }

    public static TheoryData<string> Names => new(Intended.Select(c => c.Name));

    /// <summary>
    /// Everything in the table that is not a loop, so a new clip is held to silent ends unless it
    /// is added to Loops.
    /// </summary>
    public static TheoryData<string> OneShots => new(Intended.Select(c => c.Name).Except(Loops));

    public static TheoryData<string> Loopings => new(Loops);

    [Fact]
    public void Catalogue_HoldsEachIntendedClipOnce()
    {
        var names = GameSounds.Shared.All.Select(c => c.Name).ToList();

        Assert.Equal(names.Distinct().Count(), names.Count);
        // Both sides are sorted, so only the names matter and not their order. The table gives 25
        // single clips and 12 footsteps, four for each of three surfaces, such as FootstepGrass0,
        // so 37 names must match.
        Assert.Equal(Intended.Select(c => c.Name).Order(), names.Order());
    }

    [Theory]
    [MemberData(nameof(IntendedLengths))]
    public void Clip_HasItsIntendedLength(string name, float shortest, float longest)
    {
        var clip = Find(name);

        Assert.InRange(clip.Length, shortest, longest);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Clip_IsAudible_FiniteAndWithinFullScale(string name)
    {
        var samples = Find(name).Samples;
        Assert.False(samples.IsEmpty);
        var peak = 0f;
        foreach (var sample in samples)
        {
            // Checked sample by sample, because the peak alone would not reliably show a NaN.
            Assert.True(float.IsFinite(sample) && sample is >= -1f and <= 1f, $"{name} has a sample of {sample}");
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        // The lower bound catches a clip that is silent or too faint to hear.
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void OneShot_StartsAndEndsInSilence_SoItDoesNotClick(string name)
    {
        var clip = Find(name);
        var samples = clip.Samples;
        // The last five-hundredth of a second, or 2 milliseconds: at 44,100 samples a second that
        // would be 88 samples.
        var tail = samples[^(clip.SampleRate / 500)..];

        // Equal to zero when rounded to three decimals, so a tiny offset passes.
        Assert.Equal(0f, samples[0], 3);
        foreach (var sample in tail)
            Assert.InRange(sample, -0.01f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Loopings))]
    public void ALoop_JoinsWithoutAClick(string name)
    {
        var samples = Find(name).Samples;

        // Across the join the wave must move no more than a gentle step inside the tune does.
        Assert.InRange(MathF.Abs(samples[^1] - samples[0]), 0f, 0.05f);
        // The last step inside the clip is held to the same limit, so the wave is calm as it comes
        // up to the join.
        Assert.InRange(MathF.Abs(samples[^2] - samples[^1]), 0f, 0.05f);
    }

    [Fact]
    public void Generation_IsDeterministic()
    {
        // Two fresh instances, since the shared one keeps its clips and would only be compared
        // with itself.
        var first = new GameSounds().All;
        var second = new GameSounds().All;

        for (var i = 0; i < first.Count; i++)
            Assert.True(first[i].Samples.SequenceEqual(second[i].Samples), $"{first[i].Name} differs between two runs");
    }

    [Fact]
    public void Clips_AreMadeOnceAndKept()
    {
        var sounds = new GameSounds();

        // Asking twice must give the same object, not an equal clip made anew.
        Assert.Same(sounds.Explosion, sounds.Explosion);
        Assert.Same(GameSounds.Shared.Music, GameSounds.Shared.Music);
    }

    [Fact]
    public void RegisterAll_RegistersEveryClipUnderSounds_AndPreparesItWhenFirstLoaded()
    {
        var engine = TestEngines.Create();

        GameSounds.RegisterAll(engine);

        var backend = (SilentAudioBackend)engine.Audio.Backend;
        // Looked at before any load, as the loop below prepares the clips one by one and would
        // hide an early preparation.
        Assert.All(GameSounds.Shared.All, clip => Assert.False(backend.IsLoaded(clip), $"{clip.Name} was prepared before anything loaded it"));
        foreach (var clip in GameSounds.Shared.All)
        {
            // The resource path is the folder constant followed directly by the clip's name, and
            // the load must return the shared clip itself.
            Assert.Same(clip, engine.Resources.Load<AudioClip>(GameSounds.ResourceFolder + clip.Name));
            Assert.True(backend.IsLoaded(clip), $"{clip.Name} was not prepared");
        }
    }

    /// <summary>
    /// Fails the calling test when the name is missing and also when two clips bear it.
    /// </summary>
    private static AudioClip Find(string name) => Assert.Single(GameSounds.Shared.All, c => c.Name == name);
}
