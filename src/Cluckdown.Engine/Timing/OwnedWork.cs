namespace Cluckdown.Engine.Timing;

/// <summary>
/// The routines and delayed calls one component started, in start order, so stopping them visits only its own. Ended ones
/// are dropped in bulk once they are the majority, never while a stop is walking the list.
/// </summary>
internal sealed class OwnedWork
{
    private readonly List<IScheduled> _items = [];
    private int _ended;
    private int _walks;

    public IScheduled this[int index] => _items[index];

    public void Add(IScheduled item) => _items.Add(item);

    /// <summary>Called once for each item as it ends.</summary>
    public void NoteEnded()
    {
        _ended++;
        DropEndedIfMost();
    }

    /// <summary>Begins a walk over what is here now; the list keeps its order and length until <see cref="EndWalk"/>.</summary>
    /// <returns>How many items the walk visits: what the stops it makes start comes after them.</returns>
    public int BeginWalk()
    {
        _walks++;
        return _items.Count;
    }

    public void EndWalk()
    {
        _walks--;
        DropEndedIfMost();
    }

    private void DropEndedIfMost()
    {
        if (_walks > 0 || _ended * 2 <= _items.Count)
            return;
        _items.RemoveAll(static item => item.Ended);
        _ended = 0;
    }
}
