/*
 * Checks the low-health heartbeat, first the pure interval formula and then the component running
 * in a scene, where Beats counts what has sounded and the silent audio backend shows which clips
 * were played.
 */
using Cluckdown.Engine.Audio;
using Cluckdown.Game.Player;
using Cluckdown.Game.Sounds;

namespace Cluckdown.Game.Tests.Player;

public sealed class HeartbeatTests
{
    /// <summary>
    /// The rows fit 0.5 + hitPoints / 60, held at 1 from 30 points up: 15 gives 0.75 and 80 still
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(15f, 0.75f)]
    [InlineData(0.5f, 0.5083f)]
    [InlineData(80f, 1f)]
    public void TheBeat_QuickensFromOneASecondToTwo_AsTheHealthRunsOut(float hitPoints, float seconds) =>
        Assert.Equal(seconds, Heartbeat.Interval(hitPoints), 3);

    /// <summary>
    /// At 15 points beats fall at about 0, 0.75, 1.5 and 2.25 s, four in the time stepped. Exactly
    /// 30 is already silent.
    /// </summary>
    [Theory]
    [InlineData(15f, 1f, 4)]
    [InlineData(29f, 1f, 3)]
    [InlineData(30f, 1f, 0)]
    [InlineData(60f, 1f, 0)]
    [InlineData(15f, 0f, 0)]
    public void ALowPlayer_HearsTheirHeart_OnlyWhilePlayingAndBelowThirty(float hitPoints, float timeScale, int beats)
    {
        var scene = new KitTestScene(GameSounds.RegisterAll);
        scene.Player.hitPoints = hitPoints;
        scene.Engine.Time.TimeScale = timeScale;

        scene.Step();
        var speakers = (SilentAudioBackend)scene.Engine.Audio.Backend;
        var heardAtOnce = speakers.Voices.Any(v => v.Clip.Name == "Heartbeat");
        scene.StepSeconds(2.5);

        Assert.Equal(beats, scene.Root.GetComponent<Heartbeat>()!.Beats);
        Assert.Equal(beats > 0, heardAtOnce);
    }

    [Fact]
    public void TheHeart_Stops_WithTheDeath()
    {
        var scene = new KitTestScene(GameSounds.RegisterAll);
        scene.Player.hitPoints = 10f;
        scene.StepSeconds(1);
        var before = scene.Root.GetComponent<Heartbeat>()!.Beats;

        // At 10 points a beat comes every 0.67 s, so a heart still going would add at least four
        // in the next three seconds.
        scene.Player.ApplyDamage(50f);
        scene.StepSeconds(3);

        Assert.True(before > 0);
        Assert.Equal(before, scene.Root.GetComponent<Heartbeat>()!.Beats);
    }
}
