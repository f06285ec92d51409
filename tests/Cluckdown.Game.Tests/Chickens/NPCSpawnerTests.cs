/*
 * Exercises a spawner that releases a group of birds, replaces those that die or vanish, and stops
 * once its kill target is met. Group builds a configured spawner, the engine's steps make it act,
 * and the tests read its living birds, its deaths and the kills still needed, along with the
 * shared registry. The last test also uses the static Variables and their saved record, to check
 * that a replacement does not bring back a spent grenade.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Support;

namespace Cluckdown.Game.Tests.Chickens;

[Collection(GameTestCollection.Name)]
public sealed class NPCSpawnerTests
{
    private readonly FlockStage _stage = new();

    private GameEngine Engine => _stage.Engine;

    /// <summary>
    /// A target of 12 gives 12 + 4 = 16 birds, and 5 gives 6.67, released as 7. Roosters are a
    /// sixth of the released birds, rounded down: 16 / 6 gives 2 and 40 / 6 gives 6.
    /// </summary>
    [Theory]
    [InlineData(5, false, 7, 0)]
    [InlineData(8, false, 11, 0)]
    [InlineData(12, true, 16, 2)]
    [InlineData(30, true, 40, 6)]
    public void AGroup_LetsLooseItsTargetAndAThirdMore_WithARoosterInSixWhenItHasRoosters(int target, bool roosters, int released, int roosterCount)
    {
        var spawner = Group(target, roosters);

        Engine.Step(2);

        Assert.Equal(released, spawner.Living.Count);
        Assert.Equal(roosterCount, spawner.Living.Count(a => a.fightsBack));
        Assert.All(spawner.Living, a => Assert.True(a.spawned && a.NPCSpawnerComponent == spawner && a.NPCRegistryComponent == _stage.Registry));
        Assert.Equal(released, _stage.Registry.Npcs.Count);
        Assert.All(spawner.Living, a => Assert.True(Vector3.Distance(a.Transform.Position, spawner.areaCentre) < spawner.areaRadius + 1f));
    }

    [Fact]
    public void AsBirdsDie_TheGroupKeepsMoreAliveThanTheKillsStillNeeded_UntilTheTargetIsMet()
    {
        var spawner = Group(9, roosters: true);
        Engine.Step(2);
        var fewest = int.MaxValue;

        for (var kill = 0; kill < 9; kill++)
        {
            var bird = spawner.Living[0];
            bird.Health!.ApplyDamage(1000f, Vector3.UnitZ, Vector3.Zero, null, true, false, null, 1f);
            for (var frame = 0; frame < 60; frame++)
            {
                Engine.Step(1);
                // The margin is sampled after every frame, so a brief dip between a death and its
                // replacement is caught as well. Starting from int.MaxValue lets the first sample
                // set the minimum.
                fewest = Math.Min(fewest, spawner.Living.Count - spawner.StillNeeded);
            }
        }

        Engine.Step(600);

        Assert.Equal(9, spawner.Deaths);
        Assert.Equal(0, spawner.StillNeeded);
        Assert.True(fewest >= 1, $"at one time only {fewest} more lived than were still needed");
        // With the target met, another 600 frames must leave the group and the registry at the
        // same size, which shows that topping up has ended.
        var afterTarget = spawner.Living.Count;
        Engine.Step(600);
        Assert.Equal(afterTarget, spawner.Living.Count);
        Assert.Equal(afterTarget, _stage.Registry.Npcs.Count);
    }

    [Fact]
    public void BirdsThatGoWithoutDying_AreMadeUpFor_OneAtATime_WhereTheGroundIsFarthestFromThePlayer()
    {
        var spawner = Group(4, roosters: false);
        // With the player at z 35, the first two points are about 7.1 away and the third is 13
        // away, so replacements should use the third. The player is placed only after the first
        // release.
        spawner.spawnPoints = [new Vector3(-5f, 0f, 40f), new Vector3(5f, 0f, 30f), new Vector3(0f, 0f, 48f)];
        Engine.Step(2);
        _stage.PlacePlayer(new Vector3(0f, 0f, 35f));
        var first = spawner.Living.ToList();

        // Destroying the object bypasses damage, so these losses must be replaced without adding
        // to Deaths. The loop uses the copied list because Living changes as birds go.
        foreach (var bird in first.Take(3))
            Engine.Destroy(bird.GameObject);
        Engine.Step(2);
        var soon = spawner.Living.Except(first).ToList();
        // The interval is in seconds, turned here into frames at 60 a second. Three intervals
        // leave time for the two replacements still due after the first.
        Engine.Step((int)(NPCSpawner.TopUpInterval * 60 * 3));

        var topUps = spawner.Living.Except(first).ToList();
        Assert.Single(soon);
        Assert.Equal(3, topUps.Count);
        // Each set off at the far point; they have strolled a little since, the other points being eight metres and more away.
        Assert.All(topUps, b => Assert.True(Vector3.Distance(new Vector3(0f, 0f, 48f), b.Transform.Position) < 1.5f, $"a bird is at {b.Transform.Position}"));
        Assert.Equal(0, spawner.Deaths);
        Assert.Equal(spawner.FirstRelease, spawner.Living.Count);
    }

    [Fact]
    public void ATopUpBird_LoadsTheRecordAsTheFrameLeftIt_SoNothingSpentThatFrameComesBack()
    {
        var spawner = Group(3, roosters: false);
        Engine.Step(2);
        Variables.totalGernades = 3;
        SavedVariables.SaveVariables();
        var thrower = Engine.CreateObject("Thrower").AddComponent<GrenadeThrower>();

        // The loss calls for a replacement around the frame in which the thrower spends a grenade.
        // The saved record holds 3, so loading it unchanged over the live count would undo the
        // throw; the total must be 2. A target of 3 releases 4 birds, so having more than 3 alive
        // proves that the replacement came.
        Engine.Destroy(spawner.Living[0].GameObject);
        thrower.ThrowNext = true;
        Engine.Step(3);

        Assert.True(spawner.Living.Count > 3);
        Assert.Equal(2, Variables.totalGernades);
    }

    private NPCSpawner Group(int target, bool roosters)
    {
        var group = Engine.CreateObject("Enemy Group");
        // The object stays inactive until every field is set, so the spawner first becomes active
        // with its target, area, points and registry in place.
        group.SetActive(false);
        var spawner = group.AddComponent<NPCSpawner>();
        spawner.killTarget = target;
        spawner.roosters = roosters;
        spawner.areaCentre = new Vector3(0f, 0f, 40f);
        spawner.areaRadius = 8f;
        // Twelve points lie on a circle of radius 6 about the centre, inside the area's radius of
        // 8. The index serves as an angle in radians, so point 0 is at (6, 0, 40).
        spawner.spawnPoints = [.. Enumerable.Range(0, 12).Select(i => new Vector3(MathF.Cos(i) * 6f, 0f, 40f + MathF.Sin(i) * 6f))];
        spawner.Registry = _stage.Registry;
        group.SetActive(true);
        return spawner;
    }

    /// <summary>Spends a grenade in its frame step, as the weapons do, and leaves the saving to the mission.</summary>
    private sealed class GrenadeThrower : Component
    {
        public bool ThrowNext { get; set; }

        protected override void Update()
        {
            if (!ThrowNext)
                return;
            // Clearing the request first makes each one spend a single grenade, however many
            // frames follow.
            ThrowNext = false;
            Variables.totalGernades--;
        }
    }
}
