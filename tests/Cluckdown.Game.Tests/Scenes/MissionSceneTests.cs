/*
 * Loads Mission 1 through the game's full installation, with ads off, and checks sounds and
 * footing in the finished scene. The sound tests look into the silent audio backend, which shows
 * the clips it has loaded and the voices it is playing. The footing test asks the physics world
 * what lies under a point.
 */
using System.Numerics;
using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Physics;
using Cluckdown.Game.Ads;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.World.Ground;
using Cluckdown.Game.World.Map;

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
        // Music is left out of the check; the other shared clips must be loaded by the end of the
        // first frame.
        foreach (var clip in GameSounds.Shared.All.Where(c => c != GameSounds.Shared.Music))
            Assert.True(backend.IsLoaded(clip), $"{clip.Name} is made only when first played");
    }

    [Fact]
    public void TheKillThatMakesTheTarget_RingsTheLastKillsBellsOnce()
    {
        var game = new GameTestEngine();
        CluckdownGame.Install(game.Engine, AdMode.Off);
        game.Engine.Scenes.LoadScene("Mission 1");
        game.Engine.Step(2);
        var manager = game.Engine.FindObjectOfType<LevelManager>()!;
        var backend = (SilentAudioBackend)game.Engine.Audio.Backend;
        var bells = new HashSet<SilentVoice>();

        // One kill short of the target for 30 frames, to show that the bells don't ring early.
        LevelManager.EnimesToKill = manager.KillTarget - 1;
        game.Engine.Step(30);
        var beforeTheLast = backend.Voices.Count(v => v.Clip.Name == "LastKill");
        LevelManager.EnimesToKill = manager.KillTarget;
        for (var frame = 0; frame < 120; frame++)
        {
            game.Engine.Step(1);
            // Voices are gathered in a set over 120 frames. One bell heard on many frames counts
            // once, a finished one stays counted, and a second ringing would add another voice.
            bells.UnionWith(backend.Voices.Where(v => v.Clip.Name == "LastKill"));
        }

        Assert.Equal(0, beforeTheLast);
        Assert.Single(bells);
        // The kill count is static and outlives this engine, so it is put back for the tests that
        // follow.
        LevelManager.EnimesToKill = 0;
    }

    [Fact]
    public void TheFarmhousePorch_IsBoardsUnderfoot_AndTheYardBeforeItGravel()
    {
        var game = new GameTestEngine();
        CluckdownGame.Install(game.Engine, AdMode.Off);
        game.Engine.Scenes.LoadScene("Mission 1");
        game.Engine.Step(1);

        var deck = Assert.Single(game.Engine.FindObjectsOfType<FootingTag>());
        var box = deck.GetComponent<BoxCollider>()!;
        // The position is taken as the middle of the box, so half its height leads up to the
        // surface a foot would touch.
        var top = deck.Transform.Position + new Vector3(0f, box.Size.Y / 2f, 0f);

        Assert.Equal(Footing.Wood, deck.Footing);
        Assert.Equal(Footing.Wood, Footings.Under(game.Engine.Physics, top));
        // Down the porch steps into the yard, the way it faces.
        var yard = MapLayout.FarmhouseYard + new Vector2(2.5f, 0f);
        // Map points are flat, with Y as the world's Z; the height comes from the terrain, so the
        // point lies on the ground and not above or under it.
        var ground = game.Engine.FindObjectOfType<GroundSurface>()!.Terrain!.HeightAt(yard.X, yard.Y);
        Assert.Equal(Footing.Gravel, Footings.Under(game.Engine.Physics, new Vector3(yard.X, ground, yard.Y)));
    }
}
