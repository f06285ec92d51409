/*
 * Carries one pending call for the scheduler, which marks it cancelled just before running it, so
 * it runs at most once.
 */
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Timing;

internal sealed class DelayedCall(Component owner, string methodName, Action call, long sequence) : IScheduled
{
    public Component Owner { get; } = owner;

    public string MethodName { get; } = methodName;

    public Action Call { get; } = call;

    public long Sequence { get; } = sequence;

    /// <summary>Run, or cancelled before it was.</summary>
    public bool Cancelled { get; set; }

    public bool Ended => Cancelled;

    public double Due { get; set; }

    public DueQueue? Queue { get; set; }

    /// <summary>
    /// Meaningful only while Queue is set; removal leaves the old index behind.
    /// </summary>
    public int Slot { get; set; }
}
