namespace Cluckdown.Engine.Timing;

/// <summary>
/// Work waiting on one clock, as a binary min-heap by due reading (ties in start order). The earliest is on top, so
/// "is anything due" is one look however much waits; each item keeps its slot, so a stopped one leaves at once.
/// </summary>
internal sealed class DueQueue
{
    private IScheduled[] _heap = [];

    public int Count { get; private set; }

    public void Push(IScheduled item)
    {
        if (Count == _heap.Length)
            Array.Resize(ref _heap, Math.Max(16, Count * 2));
        item.Queue = this;
        Place(item, Count++);
        SiftUp(item.Slot);
    }

    /// <summary>Takes out the earliest item if it is due at <paramref name="now"/>.</summary>
    public IScheduled? PopDue(double now)
    {
        if (Count == 0 || _heap[0].Due > now)
            return null;
        var item = _heap[0];
        Remove(item);
        return item;
    }

    public void Remove(IScheduled item)
    {
        var slot = item.Slot;
        item.Queue = null;
        var last = --Count;
        var moved = _heap[last];
        _heap[last] = null!;
        if (slot == last)
            return;
        Place(moved, slot);
        if (!SiftUp(slot))
            SiftDown(slot);
    }

    private static bool Precedes(IScheduled a, IScheduled b) => a.Due < b.Due || (a.Due == b.Due && a.Sequence < b.Sequence);

    private void Place(IScheduled item, int slot)
    {
        _heap[slot] = item;
        item.Slot = slot;
    }

    private bool SiftUp(int slot)
    {
        var start = slot;
        var item = _heap[slot];
        while (slot > 0)
        {
            var parent = (slot - 1) / 2;
            if (!Precedes(item, _heap[parent]))
                break;
            Place(_heap[parent], slot);
            slot = parent;
        }

        Place(item, slot);
        return slot != start;
    }

    private void SiftDown(int slot)
    {
        var item = _heap[slot];
        while (true)
        {
            var child = 2 * slot + 1;
            if (child >= Count)
                break;
            if (child + 1 < Count && Precedes(_heap[child + 1], _heap[child]))
                child++;
            if (!Precedes(_heap[child], item))
                break;
            Place(_heap[child], slot);
            slot = child;
        }

        Place(item, slot);
    }
}
