using System.Collections;
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Timing;

/// <summary>
/// A running delayed routine: an iterator that yields waits. Owned by the component that started it.
/// When it ends, by finishing, failing or being stopped, its body is disposed once, so its finally and using blocks run.
/// </summary>
public sealed class Routine : IScheduled
{
    private readonly long _sequence;
    private bool _released;

    internal Routine(Component owner, IEnumerator body, long sequence)
    {
        Owner = owner;
        Body = body;
        _sequence = sequence;
    }

    public Component Owner { get; }

    public bool IsFinished { get; internal set; }

    internal IEnumerator Body { get; }

    /// <summary>True while the body runs a step; a stop then waits for the step to reach its next wait.</summary>
    internal bool Running { get; set; }

    long IScheduled.Sequence => _sequence;

    bool IScheduled.Ended => IsFinished;

    double IScheduled.Due { get; set; }

    DueQueue? IScheduled.Queue { get; set; }

    int IScheduled.Slot { get; set; }

    /// <summary>Disposes the body, the first time only.</summary>
    internal void Release()
    {
        if (_released)
            return;
        _released = true;
        (Body as IDisposable)?.Dispose();
    }
}
