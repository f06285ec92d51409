/*
 * Checks where a scene's name puts the player: a known mission name leads to a fixed start, and
 * another name to a random active marker. Spawn builds a fresh engine with a bare tagged object as
 * the player template, registers the scene under the name being tested, loads it and returns the
 * player found by tag. Build lays out the numbered starts and the markers, each turned, so that a
 * player who copied a rotation would be caught. StartAt and MarkerAt give the positions to both
 * the scene and the assertions, so they can be compared exactly.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Levels;
using Cluckdown.Game.Mission;
using Cluckdown.Game.Player;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Mission;

public sealed class SpawnPointTests
{
    /// <summary>
    /// The last of these is inactive, so only markers 0 to 2 may be chosen.
    /// </summary>
    private const int Markers = 4;

    private GameEngine _engine = null!;

    /// <summary>
    /// The starts repeat every 25 missions: mission n uses (n - 1) mod 25, so mission 88 gives 87
    /// mod 25 = 12 and mission 26 gives 0. The name works with or without the space.
    /// </summary>
    [Theory]
    [InlineData("Mission1", 0)]
    [InlineData("Mission 26", 0)]
    [InlineData("Mission51", 0)]
    [InlineData("Mission 76", 0)]
    [InlineData("Mission 2", 1)]
    [InlineData("Mission 61", 10)]
    [InlineData("Mission61", 10)]
    [InlineData("Mission62", 11)]
    [InlineData("Mission 62", 11)]
    [InlineData("Mission88", 12)]
    [InlineData("Mission 88", 12)]
    [InlineData("Mission 13", 12)]
    [InlineData("Mission100", 24)]
    [InlineData("Mission 100", 24)]
    public void AMission_StartsThePlayerAtItsStart_Unturned(string scene, int start)
    {
        var player = Spawn(scene);

        Assert.Equal(StartAt(start), player.Transform.Position);
        Assert.Equal(Quaternion.Identity, player.Transform.Rotation);
        // Exactly one player may be made, which a check of the position alone would not show.
        Assert.Single(_engine.FindObjectsWithTag(PlayerTemplate.PlayerTag));
    }

    /// <summary>
    /// Near misses that must not be read as missions: a leading zero, a small first letter, a
    /// number above 100, and a name with no number.
    /// </summary>
    [Theory]
    [InlineData("Mission05")]
    [InlineData("mission 5")]
    [InlineData("Mission 101")]
    [InlineData("ui")]
    public void AnotherName_StartsAtOneOfTheActiveTaggedMarkers_UnturnedWhateverTheMarkersTurn(string scene)
    {
        var player = Spawn(scene);

        Assert.Contains(player.Transform.Position, Enumerable.Range(0, Markers - 1).Select(MarkerAt));
        Assert.Equal(Quaternion.Identity, player.Transform.Rotation);
    }

    [Fact]
    public void TheMarkerForANameOutsideTheTable_IsDrawnAtRandom_AndNeverAnInactiveOne()
    {
        // A single seed could not show randomness, so 30 engines are run and their distinct
        // positions collected.
        var reached = Enumerable.Range(1, 30).Select(seed => Spawn("Mission05", seed).Transform.Position).ToHashSet();

        Assert.True(reached.Count > 1, "every start chose the same marker");
        Assert.DoesNotContain(MarkerAt(Markers - 1), reached);
    }

    [Fact]
    public void WithoutThePlayerTemplate_NoPlayerIsMade_AndTheLogSaysWhy()
    {
        // Announced before the scene runs, since the missing template is reported as an error
        // during the load or the frames after it.
        ExpectedErrors.Expect("There is no player template 'FPS Main_Player'");
        _engine = TestEngines.Create();
        _engine.Services.Add<ILevelProgress>(new LevelProgress(_engine));
        _engine.Scenes.Register("Mission 3", Build);
        _engine.Scenes.LoadScene("Mission 3");
        _engine.Step(2);

        Assert.Empty(_engine.FindObjectsWithTag(PlayerTemplate.PlayerTag));
    }

    private GameObject Spawn(string scene, int seed = 1)
    {
        _engine = TestEngines.Create(new EngineOptions { Seed = seed });
        _engine.Services.Add<ILevelProgress>(new LevelProgress(_engine));
        // The template only sets the tag, which is all that Spawn needs to find the player.
        _engine.Resources.Register(PlayerTemplate.Name, new ObjectTemplate(PlayerTemplate.Name, root => root.Tag = PlayerTemplate.PlayerTag));
        _engine.Scenes.Register(scene, Build);
        _engine.Scenes.LoadScene(scene);
        _engine.Step(2);
        return _engine.FindWithTag(PlayerTemplate.PlayerTag) ?? throw new InvalidOperationException("No player was made.");
    }

    private static void Build(GameEngine engine)
    {
        var spawn = engine.CreateObject("SpawnPoint").AddComponent<SpawnPoint>();
        spawn.spawnLocations = [.. Enumerable.Range(0, SpawnPoint.StartCount).Select(i => Place(engine, $"Start {i}", StartAt(i), tag: null))];
        for (var i = 0; i < Markers; i++)
        {
            var marker = Place(engine, $"Marker {i}", MarkerAt(i), SpawnPoint.MarkerTag);
            // Replaces the turn Place gave with a different one for each marker, from 1 to 4
            // radians.
            marker.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f + i);
            // The last marker is put away before the scene wakes: it is not among the markers a start may use.
            marker.SetActive(i < Markers - 1);
        }
    }

    private static GameObject Place(GameEngine engine, string name, Vector3 at, string? tag)
    {
        var marker = engine.CreateObject(name);
        marker.Transform.Position = at;
        // A turn other than identity, so that the checks for an unturned player mean something.
        marker.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        if (tag is not null)
            marker.Tag = tag;
        return marker;
    }

    /// <summary>
    /// All three coordinates change with the index, so a wrong start cannot pass for the right one:
    /// start 10 is at (30, 2, -10).
    /// </summary>
    private static Vector3 StartAt(int index) => new(index * 3f, 1f + index * 0.1f, -index);

    /// <summary>
    /// Markers lie at negative x and starts at zero or above, so the two can never be confused.
    /// </summary>
    private static Vector3 MarkerAt(int index) => new(-10f - index * 4f, 2f, 50f);
}
