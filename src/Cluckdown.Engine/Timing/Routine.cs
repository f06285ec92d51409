using System.Collections;
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Timing;

/// <summary>A running delayed routine: an iterator that yields waits. Owned by the component that started it.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body, long sequence)
    {
        Owner = owner;
        Body = body;
        Sequence = sequence;
    }

    public Component Owner { get; }

    public bool IsFinished { get; internal set; }

    internal IEnumerator Body { get; }

    internal long Sequence { get; }

    internal Wait? Waiting { get; set; }

    internal long WaitFrame { get; set; }

    internal double WaitGameStart { get; set; }

    internal double WaitUnscaledStart { get; set; }
}
