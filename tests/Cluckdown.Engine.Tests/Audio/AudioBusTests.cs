/*
 * Plays voices through a test scene, sets bus levels, runs frames and reads the volume that
 * reached the backend's voices. Mixes are read only after a run, because a changed level shows
 * from the next frame. The expected numbers rely on voices being listed in the order they were
 * started.
 */
using System.Numerics;
using Cluckdown.Engine.Audio;

namespace Cluckdown.Engine.Tests.Audio;

/// <summary>The music and effects mixes: each voice scaled by its bus's volume under the master volume, and a bus ducked for a while.</summary>
public class AudioBusTests
{
    [Fact]
    public void EachBusVolume_ScalesItsOwnVoicesOnly_UnderTheMasterVolume_FromTheNextFrame()
    {
        using var scene = new AudioScene();
        var music = scene.Source(AudioScene.Clip(5f), loop: true);
        music.Bus = AudioBus.Music;
        music.Play();
        scene.Source(AudioScene.Clip(5f)).Play();
        scene.Audio.PlayClipAtPoint(AudioScene.Clip(5f), Vector3.Zero, spatialBlend: 0f);
        scene.Audio.PlayClipAtPoint(AudioScene.Clip(5f), Vector3.Zero, spatialBlend: 0f, bus: AudioBus.Music);

        scene.Audio.SetBusVolume(AudioBus.Music, 0.4f);
        scene.Audio.SetBusVolume(AudioBus.Effects, 0.75f);
        scene.Audio.MasterVolume = 0.5f;
        scene.Run(1);

        // In starting order: music 0.4 × 0.5 = 0.2, effects 0.75 × 0.5 = 0.375 twice, then music
        // again. The two voices given no bus come out at the effects level.
        Assert.Equal([0.2f, 0.375f, 0.375f, 0.2f], scene.Voices.Select(v => v.Mix.Volume));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0.6f)]
    public void ABusVolumeOutOfRange_IsHeldToItsEnds_AndNotANumberChangesNothing(float asked, float kept)
    {
        using var scene = new AudioScene();
        // Starts from 0.6 rather than the default, so the NaN row can show that the earlier value
        // survives.
        scene.Audio.SetBusVolume(AudioBus.Effects, 0.6f);

        scene.Audio.SetBusVolume(AudioBus.Effects, asked);

        Assert.Equal(kept, scene.Audio.GetBusVolume(AudioBus.Effects));
    }

    [Fact]
    public void ADuckedBus_EasesDownInRealTime_EvenWhileTheGameIsFrozen_AndBackUpWhenLetGo()
    {
        using var scene = new AudioScene();
        var music = scene.Source(AudioScene.Clip(20f), loop: true);
        music.Bus = AudioBus.Music;
        music.Play();
        var effect = scene.Source(AudioScene.Clip(20f));
        effect.Play();
        scene.Engine.Time.TimeScale = 0f;

        scene.Audio.Duck(AudioBus.Music, 0.25f);
        scene.Run(1);
        var partWay = scene.Voices[0].Mix.Volume;
        // The fall from 1 to 0.25 needs 0.225 s, so 0.4 s in total also proves the level stops at
        // the duck and goes no lower.
        scene.Run(3);
        // The bus volume still reads 1 here: a duck is applied on top of the set volume and does
        // not overwrite it.
        var down = (scene.Voices[0].Mix.Volume, scene.Voices[1].Mix.Volume, scene.Audio.GetBusVolume(AudioBus.Music));
        scene.Audio.Duck(AudioBus.Music, 1f);
        scene.Run(4);

        // 0.3 s from full to silent: a tenth of a second takes a third off.
        Assert.Equal(2f / 3f, partWay, 4);
        Assert.Equal((0.25f, 1f, 1f), down);
        Assert.Equal(1f, scene.Voices[0].Mix.Volume);
    }
}
