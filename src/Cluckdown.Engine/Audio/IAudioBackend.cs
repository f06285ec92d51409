using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Engine.Audio;

/// <summary>
/// Where sound goes. The audio system is its only caller and calls it from the frame's thread: <see cref="Open"/>
/// once, before anything else, then the rest. The host that made a backend disposes of it after the engine stops.
/// </summary>
public interface IAudioBackend
{
    /// <summary>
    /// Opens the output. Returns false when there is none; the audio system then keeps time with a silent
    /// backend instead and never calls this one again.
    /// </summary>
    /// <param name="log">The engine's log, for what the player should know about the sound device.</param>
    bool Open(Log log);

    /// <summary>Prepares a clip so that its first play does not stall a frame; playing loads on demand anyway.</summary>
    void Load(AudioClip clip);

    /// <summary>Starts the clip from its beginning with the given mix. A looping voice plays until stopped.</summary>
    IAudioVoice Play(AudioClip clip, bool loop, VoiceMix mix);

    /// <summary>Runs once per frame, after every voice got its mix for the frame.</summary>
    void Update();
}
