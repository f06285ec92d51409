/*
 * Tests DueQueue with plain Item objects and no engine. Items are pushed, some are removed, and
 * PopDue is called with a clock reading until it returns null; in the random test, what comes out
 * is compared with the same items sorted by Due and then Sequence.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Tests.Timing;

public class DueQueueTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void PopDue_GivesWhatIsDue_EarliestFirstAndTiesInStartOrder_AndNothingRemoved(int seed)
    {
        var random = new Random(seed);
        var queue = new DueQueue();
        // Few distinct readings, so many ties; a never-due one among them.
        double[] readings = [0.5, 1.0, 1.0, 1.5, 2.0, 3.0, double.PositiveInfinity];
        // Sequence follows push order, which makes it the tie-breaker. ToList matters here and for
        // removed: running either query again would draw new random numbers and give other items.
        var items = Enumerable.Range(0, 200).Select(i => new Item(i, readings[random.Next(readings.Length)])).ToList();
        foreach (var item in items)
            queue.Push(item);
        var removed = items.Where(_ => random.Next(3) == 0).OrderBy(_ => random.Next()).ToList();
        foreach (var item in removed)
            queue.Remove(item);

        var popped = new List<Item>();
        // 0.25 is below the smallest due time, so nothing may come out; 10.0 is above the finite
        // ones, so just the infinite items stay for the final count.
        foreach (var now in new[] { 0.25, 1.0, 1.2, 2.5, 10.0 })
        {
            while (queue.PopDue(now) is Item item)
            {
                Assert.True(item.Due <= now, $"{item} came out at {now}.");
                Assert.Null(item.Queue);
                popped.Add(item);
            }
        }

        var expected = items.Except(removed).Where(i => i.Due <= 10.0).OrderBy(i => i.Due).ThenBy(i => i.Sequence);
        Assert.Equal(expected, popped);
        Assert.All(removed, item => Assert.Null(item.Queue));
        Assert.Equal(items.Except(removed).Count(i => double.IsPositiveInfinity(i.Due)), queue.Count);
    }

    [Fact]
    public void Remove_OfTheLastAndOfTheOnlyItem_LeavesTheRestInOrder()
    {
        var queue = new DueQueue();
        var only = new Item(0, 1.0);
        queue.Push(only);
        queue.Remove(only);
        Assert.Equal(0, queue.Count);
        Assert.Null(queue.PopDue(5.0));

        // The item removed below is both the newest and the latest due, and first must still come
        // out.
        var first = new Item(1, 1.0);
        var last = new Item(2, 2.0);
        queue.Push(first);
        queue.Push(last);
        queue.Remove(last);
        Assert.Same(first, queue.PopDue(5.0));
        Assert.Null(queue.PopDue(5.0));
    }

    private sealed class Item(long sequence, double due) : IScheduled
    {
        /// <summary>
        /// No owner is supplied, so the queue has to work without dereferencing it.
        /// </summary>
        public Component Owner => null!;

        public long Sequence { get; } = sequence;

        public bool Ended => false;

        public double Due { get; set; } = due;

        /// <summary>
        /// Must be null once the item has been popped or removed.
        /// </summary>
        public DueQueue? Queue { get; set; }

        public int Slot { get; set; }

        public override string ToString() => $"#{Sequence} due {Due}";
    }
}
