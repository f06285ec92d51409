namespace Cluckdown.Engine.Core;

/// <summary>
/// The components one of the frame's passes visits, in creation order. The lifecycle adds a component when its OnEnable
/// runs and takes it out in a sweep after it was disabled, deactivated or destroyed, so a pass never walks what is
/// hidden. Components may join while a pass runs (a step that activates a panel): one that joins ahead of the pass's
/// place is reached in this pass, as it would be in a walk over every component. Passes over one list do not nest,
/// as the engine's frame is not re-entrant.
/// </summary>
internal sealed class StepList
{
    private readonly List<Component> _items = [];
    private int _cursor = -1;

    public int Count => _items.Count;

    public Component this[int index] => _items[index];

    public void Add(Component component)
    {
        var index = IndexFor(component.Order);
        _items.Insert(index, component);
        if (_cursor >= 0 && index <= _cursor)
            _cursor++;
    }

    /// <summary>
    /// Calls <paramref name="step"/> on every listed component that qualifies when its turn comes. Components made at or
    /// after <paramref name="orderLimit"/> wait for the next frame.
    /// </summary>
    public void Run(ComponentStep step, long orderLimit, Lifecycle lifecycle)
    {
        for (_cursor = 0; _cursor < _items.Count; _cursor++)
        {
            var component = _items[_cursor];
            if (component.Order >= orderLimit)
                break;
            if (step.Qualifies(component))
                lifecycle.Call(component, step);
        }

        _cursor = -1;
    }

    public void RemoveAll(Predicate<Component> leaves) => _items.RemoveAll(leaves);

    private int IndexFor(long order)
    {
        // Almost every component joins as the newest: its place is the end.
        if (_items.Count == 0 || _items[^1].Order < order)
            return _items.Count;
        int low = 0, high = _items.Count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (_items[middle].Order < order)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }
}
