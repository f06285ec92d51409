/*
 * Checks the seeded random source: its sequence depends on the seed alone, its ranges keep their
 * bounds, and its values spread evenly. Seeds are fixed, so a statistical test gives the same
 * result on each run and changes only when the generator or its mapping to a range does.
 */
using Cluckdown.Engine.Mathematics;

namespace Cluckdown.Engine.Tests.Mathematics;

public class RandomSourceTests
{
    private const int Draws = 20_000;

    [Fact]
    public void SameSeed_GivesTheSameSequence_AndReseedingStartsItAgain()
    {
        var first = new RandomSource(42);
        var second = new RandomSource(42);
        var other = new RandomSource(43);

        var a = Enumerable.Range(0, 100).Select(_ => first.NextUInt()).ToArray();
        var b = Enumerable.Range(0, 100).Select(_ => second.NextUInt()).ToArray();
        var c = Enumerable.Range(0, 100).Select(_ => other.NextUInt()).ToArray();
        // The source has already given 100 numbers, so reseeding must discard its progress as well
        // as set the seed.
        first.Reseed(42);
        var again = Enumerable.Range(0, 100).Select(_ => first.NextUInt()).ToArray();

        Assert.Equal(a, b);
        Assert.Equal(a, again);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void EngineRandom_FollowsTheSeedOfItsOptions()
    {
        var a = new Core.TestEngine(seed: 9).Engine.Random;
        var b = new Core.TestEngine(seed: 9).Engine.Random;

        Assert.Equal(
            Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)),
            Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(-3, 3)]
    [InlineData(0, 2)]
    [InlineData(7, 8)]
    [InlineData(-1000, -990)]
    public void IntRange_ReachesTheLowerBoundButNeverTheUpper(int min, int max)
    {
        var random = new RandomSource(5);

        // The ranges hold at most ten values, so 20,000 draws practically cannot miss one, and the
        // exact minimum and maximum can be expected. For 7 and 8 both are 7.
        var values = Enumerable.Range(0, Draws).Select(_ => random.Range(min, max)).ToArray();

        Assert.Equal(min, values.Min());
        Assert.Equal(max - 1, values.Max());
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    public void IntRange_WithNoRoomAboveTheMinimum_ReturnsTheMinimum(int min, int max)
    {
        var random = new RandomSource(5);

        // An upper bound at or below the lower one does not swap the two: 5 and 3 give 5. The
        // float overload differs, as it accepts its bounds in either order.
        Assert.All(Enumerable.Range(0, 100).Select(_ => random.Range(min, max)), v => Assert.Equal(min, v));
    }

    [Fact]
    public void IntRange_CoversTheWholeIntRangeWithoutOverflow()
    {
        var random = new RandomSource(5);

        // The width of this range is 4,294,967,295, which wraps to -1 when computed as an int and
        // would look like a range with no room. Seeing both signs shows that the full width is
        // used.
        var values = Enumerable.Range(0, 1000).Select(_ => random.Range(int.MinValue, int.MaxValue)).ToArray();

        Assert.Contains(values, v => v < 0);
        Assert.Contains(values, v => v > 0);
        Assert.DoesNotContain(int.MaxValue, values);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(10f, 10.001f)]
    [InlineData(3f, -3f)]
    [InlineData(4f, 4f)]
    public void FloatRange_StaysWithinItsBounds_AndSpreadsOverThem(float min, float max)
    {
        var random = new RandomSource(11);
        // The bounds are sorted here because one case passes them reversed, 3 and -3.
        var (low, high) = (MathF.Min(min, max), MathF.Max(min, max));

        var values = Enumerable.Range(0, Draws).Select(_ => random.Range(min, max)).ToArray();

        Assert.All(values, v => Assert.InRange(v, low, high));
        // The draws must cover 99% of the width. For equal bounds the width is 0 and the check
        // becomes 0 >= 0.
        Assert.True(values.Max() - values.Min() >= 0.99f * (high - low));
    }

    [Fact]
    public void Value_LiesBetweenZeroAndOne()
    {
        var random = new RandomSource(3);

        var values = Enumerable.Range(0, Draws).Select(_ => random.Value).ToArray();

        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        // The mean of 20,000 even draws has a standard deviation of about 0.002, so these bounds
        // lie some ten deviations from 0.5.
        Assert.InRange(values.Average(), 0.48, 0.52);
    }

    [Fact]
    public void IntRange_IsRoughlyUniform()
    {
        var random = new RandomSource(2024);
        var counts = new int[10];

        for (var i = 0; i < Draws; i++)
            counts[random.Range(0, 10)]++;

        // Chi-square with 9 degrees of freedom; 27.9 is exceeded by chance only once in a thousand seeds.
        var expected = Draws / 10.0;
        // Each of the ten counts is expected to be 2000; a count of 2100 would add 100 × 100 /
        // 2000 = 5 to the sum.
        var chiSquare = counts.Sum(c => (c - expected) * (c - expected) / expected);
        Assert.True(chiSquare < 27.9, $"Chi-square {chiSquare:F1} for counts {string.Join(", ", counts)}.");
    }
}
