using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Timing;

internal sealed class DelayedCall(Component owner, string methodName, Action call, double due, long frame)
{
    public Component Owner { get; } = owner;

    public string MethodName { get; } = methodName;

    public Action Call { get; } = call;

    public double Due { get; } = due;

    public long Frame { get; } = frame;

    public bool Cancelled { get; set; }
}
