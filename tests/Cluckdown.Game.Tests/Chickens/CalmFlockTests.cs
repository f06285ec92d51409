/*
 * Checks the calm farm hens that FarmFlock builds: they peck often enough, keep to their homes on
 * sloping ground, ignore players and noise, and move the same way for the same seed. Flock makes a
 * seeded engine with its birds, the tests step it frame by frame, and HeadHeight and Pose turn the
 * birds' transforms into values to compare. Each call to Flock makes a new engine, so a test can
 * run two flocks side by side.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.World.Ground;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Chickens;

public class CalmFlockTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A head this low has its beak on the ground; standing, it is at about half a metre.</summary>
    private const float PeckingHeadHeight = 0.2f;

    /// <summary>
    /// Height changes along both axes, so a bird that kept its old height while walking would show:
    /// 1 m along x is a rise of 0.1 m.
    /// </summary>
    private static readonly Terrain Slope = new(Terrain.StretchedAxis(8, 20f, 1f), (x, z) => 0.1f * x + 0.05f * z);

    [Fact]
    public void EveryChicken_PecksAgainWithinTheLongestGap()
    {
        var (engine, chickens) = Flock(seed: 5, count: 6);
        // The zeros count as a peck at time 0, so the first real peck is held to the same limit as
        // later ones.
        var lastPeck = new double[chickens.Count];
        var pecks = new int[chickens.Count];

        while (engine.Time.Time < 40.0)
        {
            engine.Step(Frame);
            for (var i = 0; i < chickens.Count; i++)
            {
                if (HeadHeight(chickens[i]) < PeckingHeadHeight)
                {
                    lastPeck[i] = engine.Time.Time;
                    // Counts frames with the head down, not separate pecks; the test only needs it
                    // to be above zero.
                    pecks[i]++;
                }

                Assert.True(engine.Time.Time - lastPeck[i] <= AI.MaxSecondsBetweenPecks + 0.1,
                    $"chicken {i} went {engine.Time.Time - lastPeck[i]:F2} s without pecking");
            }
        }

        Assert.All(pecks, p => Assert.True(p > 0));
    }

    [Fact]
    public void Chickens_StandTallBetweenPecks()
    {
        var (engine, chickens) = Flock(seed: 1, count: 1);

        engine.Step(Frame);

        Assert.InRange(HeadHeight(chickens[0]), 0.45f, 0.6f);
    }

    [Fact]
    public void AtTimeScaleZero_NothingMoves()
    {
        var (engine, chickens) = Flock(seed: 9, count: 5);
        // Two seconds of movement first, so that the freeze catches the birds in the middle of
        // things.
        engine.Step(120, Frame);
        var before = Pose(chickens);

        engine.Time.TimeScale = 0f;
        engine.Step(300, Frame);

        Assert.Equal(before, Pose(chickens));
        // Moving again at scale 1 proves that the stillness came from the time scale and not from
        // a flock that never moves.
        engine.Time.TimeScale = 1f;
        engine.Step(60, Frame);
        Assert.NotEqual(before, Pose(chickens));
    }

    [Fact]
    public void Wandering_StaysNearHomeWithFeetOnTheGround()
    {
        var (engine, chickens) = Flock(seed: 3, count: 8);
        var moved = false;

        // 7200 frames are two minutes of game time.
        for (var frame = 0; frame < 120 * 60; frame++)
        {
            engine.Step(Frame);
            foreach (var chicken in chickens)
            {
                var ai = chicken.GameObject.GetComponent<AI>()!;
                var p = chicken.Position;
                // Measured on the flat, because the slope changes Y as a bird walks; the height is
                // checked on its own below.
                var offset = new Vector2(p.X - ai.home.X, p.Z - ai.home.Z);
                Assert.True(offset.Length() <= ai.homeRadius + 0.05f, $"a chicken strayed {offset.Length():F2} m from home");
                Assert.Equal(Slope.HeightAt(p.X, p.Z), p.Y, 3);
                moved |= offset.Length() > 0.3f;
            }
        }

        Assert.True(moved, "no chicken ever wandered");
    }

    [Fact]
    public void APlayerAmongThemOrANoise_SendsNoneRunning()
    {
        var (engine, chickens) = Flock(seed: 7, count: 4);
        engine.Step(30, Frame);
        var player = engine.CreateObject("Player");
        player.Tag = AI.PlayerTag;
        player.Transform.Position = chickens[0].Position + new Vector3(0.3f, 0f, 0f);
        var flock = chickens[0].Parent!.GameObject.GetComponent<NPCRegistry>()!;

        for (var frame = 0; frame < 180; frame++)
        {
            // Sounds at frames 0, 30 and so on to 150, six alarms half a second apart, each
            // reaching 30 m and so the whole flock.
            if (frame % 30 == 0)
                flock.Alarm(chickens[1].Position, 30f);
            engine.Step(Frame);
            Assert.All(chickens, c => Assert.Equal(AiMood.Wander, c.GameObject.GetComponent<AI>()!.Mood));
        }
    }

    [Fact]
    public void TheSameSeed_RepeatsTheSameMoves()
    {
        var (first, a) = Flock(seed: 21, count: 4);
        var (second, b) = Flock(seed: 21, count: 4);

        // One engine finishes before the other starts, so any random source shared between them
        // would give the second flock different moves.
        first.Step(600, Frame);
        second.Step(600, Frame);

        Assert.Equal(Pose(a), Pose(b));
    }

    private static (GameEngine Engine, List<Transform> Chickens) Flock(int seed, int count)
    {
        var engine = TestEngines.Create(new EngineOptions { Seed = seed });
        var chickens = new List<Transform>();
        using (engine.BeginBuild())
        {
            var flock = FarmFlock.Gather(engine, Slope);
            for (var i = 0; i < count; i++)
            {
                // Spreads the birds 3 m apart in x over two rows: the first is at (-6, 0), the
                // second at (-3, 3).
                var (x, z) = (i * 3f - 6f, i % 2 * 3f);
                chickens.Add(FarmFlock.Hen(flock, ChickenLook.WhiteHen, new Vector3(x, Slope.HeightAt(x, z), z), i * 50f, 2f).Transform);
            }
        }

        return (engine, chickens);
    }

    private static float HeadHeight(Transform chicken)
    {
        // Follows the exact chain of part names, so renaming or re-parenting one of them fails
        // here with a null reference.
        var head = chicken.Find("Chest")!.Find("Neck")!.Find("Head")!;
        return head.Position.Y - chicken.Position.Y;
    }

    /// <summary>
    /// Takes in each bird with its whole tree of parts, so a turned wing counts as movement as much
    /// as a step does.
    /// </summary>
    private static List<string> Pose(List<Transform> chickens) =>
        [.. chickens.SelectMany(Descendants).Select(t => $"{t.LocalPosition} {t.LocalRotation}")];

    /// <summary>
    /// Parent first, then each child's subtree, so two flocks built alike give lists that line up
    /// entry by entry.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform t) => t.Children.SelectMany(Descendants).Prepend(t);
}
