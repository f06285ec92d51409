/*
 * Checks the wobble that CameraShake gives an object and the Noise source of drifting samples. The
 * component is tested on a plain world object, by its position, and on a canvas label, by its
 * anchored position. Noise is stepped by hand with the engine's clock, so its seed can be compared
 * with the game time that has passed. The bounds are loose because the path depends on random
 * seeds.
 */
using System.Numerics;
using Cluckdown.Engine.Mathematics;
using Cluckdown.Engine.UI;
using Cluckdown.Game.Mission;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Mission;

public sealed class CameraShakeTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void TheShake_WobblesRoundItsStartWithinBothRadii_OnTwoAxesOnly()
    {
        var engine = TestEngines.Create();
        var label = engine.CreateObject("Label");
        label.Transform.Position = new Vector3(10f, 20f, 30f);
        label.AddComponent<CameraShake>();

        var offsets = new List<Vector3>();
        // 600 frames are ten seconds, long enough for the wobble to show its reach.
        for (var i = 0; i < 600; i++)
        {
            engine.Step(Frame);
            offsets.Add(label.Transform.Position - new Vector3(10f, 20f, 30f));
        }

        // The limit holds for each axis by itself, so the distance from the start may be larger
        // than 3.5.
        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) <= 3.5f && MathF.Abs(o.Y) <= 3.5f, $"{o} is outside the wobble"));
        Assert.All(offsets, o => Assert.Equal(0f, o.Z));
        Assert.True(offsets.Max(o => o.X) - offsets.Min(o => o.X) > 0.5f, "it hardly moved");
        // Smooth: from one frame to the next it moves far less than its reach.
        Assert.All(offsets.Zip(offsets.Skip(1)), p => Assert.True(Vector3.Distance(p.First, p.Second) < 0.3f));
    }

    [Fact]
    public void OnTheMissionScreen_ItMovesTheLabelInsideItsParent_AndStandsStillWhileFrozen()
    {
        var engine = TestEngines.Create();
        var canvas = engine.CreateObject("HUD").AddComponent<Canvas>();
        var label = engine.CreateObject("HeadshotLabel", canvas.Transform);
        var rect = label.AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(40f, 50f);
        label.AddComponent<CameraShake>();
        engine.Step(30, Frame);
        Assert.NotEqual(new Vector2(40f, 50f), rect.AnchoredPosition);
        // With up to 3.5 on each axis the farthest corner is about 4.95 away, hence the limit of
        // 5.
        Assert.InRange(Vector2.Distance(rect.AnchoredPosition, new Vector2(40f, 50f)), 0f, 5f);

        engine.Time.TimeScale = 0f;
        var frozen = rect.AnchoredPosition;
        engine.Step(30, Frame);

        Assert.Equal(frozen, rect.AnchoredPosition);
    }

    [Fact]
    public void Noise_DriftsAlongTheDiagonalAtItsSpeed_AndSamplesWithinMinusOneToOne()
    {
        var engine = TestEngines.Create();
        // The source reads the engine's time, so each Advance must follow a step for the seed to
        // move on.
        var noise = new Noise(2f, new RandomSource(5), engine.Time);
        var start = noise.Seed;
        var samples = new List<float>();

        for (var i = 0; i < 120; i++)
        {
            engine.Step(Frame);
            samples.Add(noise.Advance());
        }

        // 120 frames of 1/60 s are two seconds; at speed 2 both seed coordinates grow by 4.
        Assert.Equal(start.X + 4f, noise.Seed.X, 3);
        Assert.Equal(start.Y + 4f, noise.Seed.Y, 3);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void TwoSourcesOfOneSpeed_FromDifferentSeeds_WobbleDifferently()
    {
        var engine = TestEngines.Create();
        // Both sources draw their seeds from this one generator. Two generators made with the same
        // number would give equal seeds and equal wobbles.
        var random = new RandomSource(9);
        var a = new Noise(0.5f, random, engine.Time);
        var b = new Noise(0.5f, random, engine.Time);

        // Keeps the largest gap seen, because the two curves may cross and be equal in a single
        // frame.
        var apart = 0f;
        for (var i = 0; i < 60; i++)
        {
            engine.Step(Frame);
            apart = MathF.Max(apart, MathF.Abs(a.Advance() - b.Advance()));
        }

        Assert.NotEqual(a.Seed, b.Seed);
        Assert.True(apart > 0.01f);
    }
}
