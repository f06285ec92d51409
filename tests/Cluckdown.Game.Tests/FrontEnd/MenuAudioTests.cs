/*
 * Checks the menu's sounds through the voices that a silent audio backend holds: the music object
 * that survives scene loads, and the button clicks. Music and ClickButton build the objects, a
 * step lets them start, and the tests then match voices by clip. BackGrounddSound_Script.Instance
 * is static, so it is shared beyond a single engine, and the class sits in the collection whose
 * classes xUnit runs one at a time.
 */
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.FrontEnd;

[Collection(GameTestCollection.Name)]
public sealed class MenuAudioTests
{
    private static readonly AudioClip Tune = new("Tune", new float[48000], 48000);
    private static readonly AudioClip Tick = new("Tick", new float[4800], 48000);

    private readonly GameTestEngine _game = new();

    private SilentAudioBackend Speakers => (SilentAudioBackend)_game.Engine.Audio.Backend;

    [Fact]
    public void ASceneWithASecondMusicObject_KeepsTheFirstPlayingFromWhereItWas()
    {
        _game.Engine.Scenes.Register("Menu", Music);
        _game.Engine.Scenes.LoadScene("Menu");
        _game.Engine.Step(10);
        var first = BackGrounddSound_Script.Instance;
        var voice = Assert.Single(Speakers.Voices);

        _game.Engine.Scenes.LoadScene("Menu");
        _game.Engine.Step(2);

        Assert.Same(first, BackGrounddSound_Script.Instance);
        Assert.Single(_game.Engine.FindObjectsOfType<BackGrounddSound_Script>());
        // Comparing the voice itself shows that the music was never stopped; a restart would play
        // the same clip on a new voice.
        Assert.Same(voice, Assert.Single(Speakers.Voices));
    }

    [Fact]
    public void AfterTheSurvivorIsDestroyed_TheNextMusicObjectTakesItsPlace()
    {
        Music(_game.Engine);
        _game.Engine.Step(1);
        _game.Engine.Destroy(BackGrounddSound_Script.Instance!.GameObject);
        _game.Engine.Step(1);

        Music(_game.Engine);
        _game.Engine.Step(1);

        Assert.NotNull(BackGrounddSound_Script.Instance);
        // Instance could be non-null and still refer to the destroyed object, so this check is
        // what proves that the new one took over.
        Assert.False(BackGrounddSound_Script.Instance.IsDestroyed);
        Assert.True(BackGrounddSound_Script.Instance.GameObject.KeptAcrossLoads);
        Assert.Single(Speakers.Voices);
    }

    [Fact]
    public void TwoClicksAFewHundredthsApart_PlayTheClickTwice_TheSecondOverTheFirst()
    {
        var button = ClickButton();
        _game.Engine.Step(1);

        button.Click();
        // Three frames at 1/60 are 0.05 s, while Tick is 4800 samples at 48000 a second, or 0.1 s.
        // The first click is therefore still sounding when the second comes.
        _game.Engine.Step(3, 1f / 60f);
        button.Click();
        _game.Engine.Step(1);

        Assert.Equal(2, Speakers.Voices.Count(v => v.Clip == Tick));
    }

    [Fact]
    public void TheMenuMusic_FollowsTheMusicVolume_AndTheClicks_TheEffects()
    {
        GameSounds.RegisterAll(_game.Engine);
        using (_game.Engine.BeginBuild())
            MenuMusic.Build(_game.Engine);
        var button = ClickButton();
        _game.Engine.Audio.SetBusVolume(AudioBus.Music, 0.5f);
        _game.Engine.Audio.SetBusVolume(AudioBus.Effects, 0.2f);
        _game.Engine.Step(1);

        button.Click();
        _game.Engine.Step(1);

        // A voice's mix is its own volume times that of its bus: the music bus halves
        // MenuMusic.Volume, and the click, at full volume itself, comes out at the effects bus's
        // 0.2. Each bus has a different value, so a sound on the wrong one fails.
        Assert.Equal(MenuMusic.Volume * 0.5f, Speakers.Voices.Single(v => v.Clip.Name == "Music").Mix.Volume, 1e-5f);
        Assert.Equal(0.2f, Speakers.Voices.Single(v => v.Clip == Tick).Mix.Volume, 1e-5f);
    }

    [Fact]
    public void AMutedGame_PlaysNoClick()
    {
        var button = ClickButton();
        _game.Engine.Step(1);
        _game.Engine.Audio.Paused = true;

        button.Click();
        _game.Engine.Step(1);

        // The click must not create a voice at all, since one merely held back could sound when
        // the audio resumes.
        Assert.Empty(Speakers.Voices);
    }

    [Fact]
    public void AClickButtonInsideACanvas_AsksToOutliveItsSceneOnlyWhereItCan()
    {
        var canvas = _game.Engine.CreateObject("Canvas");
        // Having a parent is what sets this button apart from the one ClickButton makes, which is
        // a root object and can be kept across loads.
        var nested = _game.Engine.CreateObject("Nested", canvas.Transform);
        nested.AddComponent<Button>();
        nested.AddComponent<ClickSound>().sound = Tick;
        var root = ClickButton();
        _game.Engine.Step(1);

        Assert.True(root.GameObject.KeptAcrossLoads);
        Assert.False(nested.KeptAcrossLoads);
        // Checking the flag is not enough: the nested button must not even ask, so no warning that
        // speaks of a root may be logged.
        Assert.DoesNotContain(_game.Lines(Cluckdown.Engine.Diagnostics.LogLevel.Warning), l => l.Contains("root", StringComparison.Ordinal));
    }

    // Built as a scene builds it: the source wakes with its clip set.
    private static void Music(GameEngine engine)
    {
        using var build = engine.BeginBuild();
        var music = engine.CreateObject("Music");
        music.AddComponent<BackGrounddSound_Script>();
        var source = music.AddComponent<AudioSource>();
        source.Clip = Tune;
        source.Loop = true;
    }

    /// <summary>
    /// Makes a root object with no canvas. Callers step once before clicking, so ClickSound starts
    /// with its sound already set.
    /// </summary>
    private Button ClickButton()
    {
        var gameObject = _game.Engine.CreateObject("Button");
        var button = gameObject.AddComponent<Button>();
        gameObject.AddComponent<ClickSound>().sound = Tick;
        return button;
    }
}
