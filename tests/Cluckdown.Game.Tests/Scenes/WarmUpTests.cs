/*
 * Runs the splash scene until its WarmUp reports done, then checks what that leaves in the engine,
 * in the player's record and for the main menu. WarmedSplash does the shared work: it installs the
 * game, fetches the map plan and the sounds, loads the splash and steps until the warm-up ends.
 * The map plan kept for the engine ties the scenes together, since the menu must show meshes taken
 * from it.
 */
using Cluckdown.Engine.Physics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Game.FrontEnd;
using Cluckdown.Game.Scenes;
using Cluckdown.Game.Sounds;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.World.Map;

namespace Cluckdown.Game.Tests.Scenes;

/// <summary>The splash's warm-up: the farm made ready for the menu, and a rehearsal of a fight's first moments, with nothing of the player's touched.</summary>
[Collection(GameTestCollection.Name)]
public sealed class WarmUpTests
{
    /// <summary>
    /// The limit on frames for RunUntil, so a warm-up that hangs fails the test instead of looping
    /// for ever.
    /// </summary>
    private const int MostFrames = 600;

    /// <summary>A splash run until its warm-up is done, the farm and the sounds made beforehand so that no step waits on a worker.</summary>
    private static (GameTestEngine Game, WarmUp WarmUp) WarmedSplash(IPreferenceStore? store = null) => WarmedSplash(new GameTestEngine(store: store));

    /// <summary>
    /// Takes a game already made, so that a test can fill its store or note its state before the
    /// splash runs.
    /// </summary>
    private static (GameTestEngine Game, WarmUp WarmUp) WarmedSplash(GameTestEngine game)
    {
        CluckdownGame.Install(game.Engine);
        MapPlans.Of(game.Engine).For(MapBuilder.MissionSeed);
        _ = GameSounds.Shared.All;
        game.Engine.Scenes.LoadScene(SceneNames.Splash);
        game.Engine.Step(1);
        var warmUp = game.Engine.FindObjectOfType<WarmUp>()!;
        Assert.True(game.Engine.RunUntil(() => warmUp.Done, MostFrames), "the warm-up never finished");
        return (game, warmUp);
    }

    [Fact]
    public void TheWarmUp_PutsTheFarmBehindTheSplash_EveryColliderJoined_AndClearsItsRehearsalAway()
    {
        var (game, _) = WarmedSplash();
        var engine = game.Engine;

        // Inactive objects are included, so a collider left disabled on a hidden one is found too.
        var colliders = engine.FindObjectsOfType<Collider>(includeInactive: true);
        Assert.Contains(colliders, c => c is MeshCollider && c.GameObject.Name == "TerrainTile");
        Assert.All(colliders, c => Assert.True(c.Enabled, $"{c.GameObject.Name}'s collider never joined"));
        // A destroyed object may still be listed, so only a living rehearsal counts as left over.
        Assert.DoesNotContain(engine.Objects, o => o.Name == "Rehearsal" && !o.IsDestroyed);
        Assert.True(engine.MainCamera!.FarClip <= 1f, "the splash's camera should not draw the farm behind it");
        game.AssertNoErrors();
    }

    [Fact]
    public void TheWarmUp_NeitherReadsNorWritesThePlayersRecord()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(nameof(Variables.playerMoney), 1234);
        store.Commit();
        var game = new GameTestEngine(store: store);
        // Noted before the splash loads; the same fields are read again afterwards, and a single
        // changed value fails the comparison.
        var before = RecordFieldList.Of(typeof(Variables)).ToDictionary(f => f.Name, f => f.GetValue());

        WarmedSplash(game);

        Assert.Equal(before, RecordFieldList.Of(typeof(Variables)).ToDictionary(f => f.Name, f => f.GetValue()));
        Assert.Equal(1234, game.Store.GetInt(nameof(Variables.playerMoney), 0));
        // The test never stores this key, so reading 0 shows that no save wrote another
        // sensitivity.
        Assert.Equal(0f, game.Store.GetFloat(nameof(Variables.SensitivityValue), 0f));
    }

    [Fact]
    public void TheMenuAfterTheSplash_ShowsTheFarmTheWarmUpMade_FromTheSamePlan()
    {
        var (game, _) = WarmedSplash();
        var engine = game.Engine;
        var plan = MapPlans.Of(engine).For(MapBuilder.MissionSeed);

        engine.Scenes.LoadScene(SceneNames.MainMenu);
        engine.Step(2);

        var tiles = engine.FindObjectsOfType<MeshCollider>().Where(c => c.GameObject.Name == "TerrainTile").Select(c => c.Mesh).ToList();
        Assert.NotEmpty(tiles);
        // Compared by reference: an equal mesh built a second time would fail, as only the plan's
        // own objects count.
        Assert.All(tiles, mesh => Assert.Contains(plan.Pieces, p => ReferenceEquals(p.Mesh, mesh)));
        game.AssertNoErrors();
    }
}
