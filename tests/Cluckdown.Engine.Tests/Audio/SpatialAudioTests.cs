/*
 * Checks how the places of a sound and of the ears become a voice's volume and pan. An enabled
 * AudioListener hears first, then a camera, and with neither there is no falloff or pan. The tests
 * place the objects, start a clip, and run a frame so that the mix is worked out from the current
 * positions.
 */
using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Rendering;

namespace Cluckdown.Engine.Tests.Audio;

public sealed class SpatialAudioTests
{
    /// <summary>
    /// Between the two distances the volume is (max - distance) / (max - min): at 4.5 that is (12 -
    /// 4.5) / (12 - 2) = 0.75. Nearer than min it stays at 1, and beyond max at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(4.5f, 0.75f)]
    [InlineData(7f, 0.5f)]
    [InlineData(12f, 0f)]
    [InlineData(40f, 0f)]
    public void FullyThreeDSound_FallsLinearlyBetweenMinAndMaxDistance(float distance, float expectedVolume)
    {
        using var scene = new AudioScene();
        scene.Listener();
        var source = scene.Source(AudioScene.Clip(2f), new Vector3(0f, 0f, distance), spatialBlend: 1f);
        source.MinDistance = 2f;
        source.MaxDistance = 12f;

        source.Play();
        scene.Run(1);

        Assert.Equal(expectedVolume, scene.Voices[0].Mix.Volume, 4);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.75f)]
    public void SpatialBlend_MixesTheFlatVolumeWithTheFalloff(float blend, float expectedVolumeOutOfRange)
    {
        using var scene = new AudioScene();
        scene.Listener();
        var source = scene.Source(AudioScene.Clip(2f), new Vector3(300f, 0f, 0f), spatialBlend: blend);
        source.MaxDistance = 50f;

        source.Play();
        scene.Run(1);

        var mix = scene.Voices[0].Mix;
        // At 300 units, far past the maximum of 50, the falloff part is 0, so only the flat share
        // is left: 1 - blend, or 0.75 for a blend of 0.25.
        Assert.Equal(expectedVolumeOutOfRange, mix.Volume, 4);
        // The source lies directly to the right, where full pan is 1, so the blend alone sets the
        // pan.
        Assert.Equal(blend, mix.Pan, 4);
    }

    /// <summary>
    /// Pan is the sideways part of the direction as the listener faces it: 1 is right, -1 left, 0
    /// straight ahead. At (3, 3) it is 3 / √18 = 0.7071. A yaw of 90 turns the listener to face +X,
    /// which puts +Z on the left, hence -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 1f)]
    [InlineData(0f, -5f, 0f, -1f)]
    [InlineData(0f, 0f, 5f, 0f)]
    [InlineData(180f, 5f, 0f, -1f)]
    [InlineData(90f, 0f, 5f, -1f)]
    [InlineData(0f, 3f, 3f, 0.7071f)]
    public void Pan_FollowsTheDirectionInTheListenersOwnFrame(float listenerYaw, float x, float z, float expectedPan)
    {
        using var scene = new AudioScene();
        scene.Listener(yawDegrees: listenerYaw);

        scene.Audio.PlayClipAtPoint(AudioScene.Clip(2f), new Vector3(x, 0f, z));
        scene.Run(1);

        Assert.Equal(expectedPan, scene.Voices[0].Mix.Pan, 3);
    }

    [Fact]
    public void MovingTheListener_ChangesTheVolumeOnTheNextFrame()
    {
        using var scene = new AudioScene();
        var ears = scene.Listener();
        var source = scene.Source(AudioScene.Clip(2f), new Vector3(0f, 0f, 1f), spatialBlend: 1f);
        source.MaxDistance = 11f;
        source.Play();
        scene.Run(1);
        Assert.Equal(1f, scene.Voices[0].Mix.Volume, 4);

        // The distance grows from 1 to 6. With the default minimum distance of 1, the volume is
        // (11 - 6) / (11 - 1) = 0.5.
        ears.Transform.Position = new Vector3(0f, 0f, -5f);
        scene.Run(1);

        Assert.Equal(0.5f, scene.Voices[0].Mix.Volume, 4);
    }

    [Fact]
    public void WithoutAListener_TheMainCameraHears()
    {
        using var scene = new AudioScene();
        var camera = scene.Engine.CreateObject("camera");
        // The tag marks this camera as the main one.
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(100f, 0f, 0f);

        scene.Audio.PlayClipAtPoint(AudioScene.Clip(2f), new Vector3(50f, 0f, 0f), minDistance: 0f, maxDistance: 100f);
        scene.Run(1);

        // The camera is 50 units from the sound, halfway between 0 and 100. With no ears found the
        // volume would be 1.
        Assert.Equal(0.5f, scene.Voices[0].Mix.Volume, 4);
    }

    [Fact]
    public void AnEnabledListener_HearsRatherThanTheMainCamera()
    {
        using var scene = new AudioScene();
        // This camera is far outside the sound's range, so a volume of 0 means the camera hears
        // and 1 means the listener at the origin does.
        scene.Engine.CreateObject("camera").AddComponent<Camera>().Transform.Position = new Vector3(1000f, 0f, 0f);
        var ears = scene.Listener();

        scene.Audio.PlayClipAtPoint(AudioScene.Clip(2f), Vector3.Zero);
        scene.Run(1);
        Assert.Same(ears, scene.Audio.Listener);
        Assert.Equal(1f, scene.Voices[0].Mix.Volume, 4);

        ears.Enabled = false;
        scene.Run(1);
        // The camera takes over once the listener is disabled. If nothing heard, the sound would
        // play without falloff at 1, so 0 proves the handover.
        Assert.Equal(0f, scene.Voices[0].Mix.Volume, 4);
    }

    [Fact]
    public void WithNoEarsAtAll_ThreeDSoundPlaysWithoutFalloff()
    {
        using var scene = new AudioScene();

        scene.Audio.PlayClipAtPoint(AudioScene.Clip(2f), new Vector3(900f, 0f, 0f), volume: 0.6f);
        scene.Run(1);

        // Only the volume given in the call counts: 900 units away changes nothing, and the pan
        // stays in the middle although the sound lies to one side.
        Assert.Equal(new VoiceMix(0.6f, 0f, 1f), scene.Voices[0].Mix);
    }
}
