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

    public void Add(IScheduled item) => _items.Add(item);

    /// <summary>Called once for each item as it ends.</summary>
    public void NoteEnded()
    {
        _ended++;
        DropEndedIfMost();
    }

    /// <summary>
    /// Visits, in start order, what is here as the visit begins: what the visits start (a stop's finally blocks may) comes
    /// after it and is left out. The list keeps its order and length until the visit is over, however the visits end items.
    /// </summary>
    public void ForEachPresent<TState>(TState state, Action<TState, IScheduled> visit)
    {
        _walks++;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
                visit(state, _items[i]);
        }
        finally
        {
            _walks--;
            DropEndedIfMost();
        }
    }

    private void DropEndedIfMost()
    {
        if (_walks > 0 || _ended * 2 <= _items.Count)
            return;
        _items.RemoveAll(static item => item.Ended);
        _ended = 0;
    }
}
