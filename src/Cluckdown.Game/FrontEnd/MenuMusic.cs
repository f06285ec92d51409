using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Sounds;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The background music object: the first one made plays on across every scene, later copies remove themselves. It plays
/// in the music's mix, which the settings' Music volume sets.
/// </summary>
public static class MenuMusic
{
    public const float Volume = 0.45f;

    public static void Build(GameEngine engine)
    {
        var music = engine.CreateObject("Music");
        // The keeper first: a copy must be gone before its source wakes and starts the tune again.
        music.AddComponent<BackGrounddSound_Script>();
        var source = music.AddComponent<AudioSource>();
        source.Clip = engine.Resources.Load<AudioClip>(GameSounds.ResourceFolder + "Music");
        source.Loop = true;
        source.Bus = AudioBus.Music;
        source.Volume = Volume;
    }
}
