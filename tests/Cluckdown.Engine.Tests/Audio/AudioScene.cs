/*
 * Wraps one engine for the length of an audio test. Source and Listener build the objects, Run
 * moves time on in fixed frames, and Silent and Voices read back what the backend is playing.
 * Tests hold the scene in a using declaration, because the check for logged errors happens only in
 * Dispose.
 */
using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Testing;

namespace Cluckdown.Engine.Tests.Audio;

/// <summary>A bare engine on the silent backend, stepped in tenths of a second; fails the test if anything logged an error.</summary>
internal sealed class AudioScene : IDisposable
{
    public const float Frame = 0.1f;

    private readonly CaptureLogSink _log = new();

    public AudioScene(IAudioBackend? backend = null)
    {
        Engine = TestEngines.Create(new EngineOptions { Audio = backend });
        Engine.Log.AddSink(_log);
    }

    public GameEngine Engine { get; }

    public AudioSystem Audio => Engine.Audio;

    /// <summary>
    /// The cast needs the silent backend, which the engine uses when given none or when the given
    /// one fails to open; any other backend makes this and Voices throw.
    /// </summary>
    public SilentAudioBackend Silent => (SilentAudioBackend)Engine.Audio.Backend;

    public IReadOnlyList<SilentVoice> Voices => Silent.Voices;

    public IEnumerable<string> Warnings => _log.At(LogLevel.Warning).Select(e => e.Message);

    /// <summary>A silent clip; 100 frames a second keeps it tiny.</summary>
    public static AudioClip Clip(float seconds, string name = "clip") => new(name, new float[(int)MathF.Round(seconds * 100)], 100);

    public AudioSource Source(AudioClip? clip = null, Vector3 position = default, float spatialBlend = 0f, bool loop = false)
    {
        var source = Engine.CreateObject("speaker").AddComponent<AudioSource>();
        source.Transform.Position = position;
        source.Clip = clip;
        source.SpatialBlend = spatialBlend;
        source.Loop = loop;
        return source;
    }

    public AudioListener Listener(Vector3 position = default, float yawDegrees = 0f)
    {
        var listener = Engine.CreateObject("ears").AddComponent<AudioListener>();
        listener.Transform.Position = position;
        listener.Transform.EulerAngles = new Vector3(0f, yawDegrees, 0f);
        return listener;
    }

    public void Run(int frames) => Engine.Step(frames, Frame);

    /// <summary>
    /// The sink gathers errors over the whole test, so one logged in an early frame still fails it.
    /// </summary>
    public void Dispose() => Assert.Empty(_log.At(LogLevel.Error));
}
