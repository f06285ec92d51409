using Cluckdown.Engine.Audio;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Scenes;

[Collection(GameTestCollection.Name)]
public sealed class MissionSceneTests
{
    [Fact]
    public void AMission_HasEverySoundOfPlayMade_BeforeItsFirstFrame()
    {
        var game = new GameTestEngine();
        CluckdownGame.Install(game.Engine, AdMode.Off);
        game.Engine.Scenes.LoadScene("Mission 1");

        game.Engine.Step(1);

        // A sound made on first use holds up the frame that plays it: the first explosion's took 20 ms.
        var backend = (SilentAudioBackend)game.Engine.Audio.Backend;
        foreach (var clip in GameSounds.Shared.All.Where(c => c != GameSounds.Shared.Music))
            Assert.True(backend.IsLoaded(clip), $"{clip.Name} is made only when first played");
    }
}
