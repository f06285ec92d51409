using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Timing;

/// <summary>What the scheduler holds: a routine or a delayed call, with where and until when it waits.</summary>
internal interface IScheduled
{
    Component Owner { get; }

    /// <summary>Start order: work that falls due in the same frame runs by it.</summary>
    long Sequence { get; }

    /// <summary>Stopped, cancelled, run or finished; the scheduler drops it.</summary>
    bool Ended { get; }

    /// <summary>The reading of its clock (game or unscaled time) from which it is due.</summary>
    double Due { get; set; }

    /// <summary>The queue it sits in while it waits on a clock, else null.</summary>
    DueQueue? Queue { get; set; }

    /// <summary>Its place in <see cref="Queue"/>, kept by the queue.</summary>
    int Slot { get; set; }
}
