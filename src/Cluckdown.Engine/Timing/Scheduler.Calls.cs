using System.Reflection;
using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Timing;

// Delayed calls by operation name: they wait on game time alongside the routines, and deactivation leaves them be.
public sealed partial class Scheduler
{
    internal void Invoke(Component owner, string methodName, float delaySeconds)
    {
        var method = FindOperation(owner.GetType(), methodName);
        if (method is null || method.ReturnType != typeof(void))
        {
            _log.Error($"{owner}: there is no operation '{methodName}' of its own, public and without arguments, to call.");
            return;
        }

        var call = new DelayedCall(owner, methodName, (Action)Delegate.CreateDelegate(typeof(Action), owner, method), _sequence++);
        Admit(call);
        Park(call, _onGameTime, Math.Max(0f, delaySeconds));
    }

    internal void CancelInvokes(Component owner) =>
        owner.Work?.ForEachPresent(this, static (scheduler, item) =>
        {
            if (item is DelayedCall { Cancelled: false } call)
            {
                call.Cancelled = true;
                scheduler.Retire(call);
            }
        });

    // Only the component's own public operations answer to a name: never the engine's (its lifecycle steps, protected and
    // internal, or a base class's plumbing), nor a private one. A name can come from outside the game, a script for one, so
    // it reaches no more than a direct call could; the game's own delayed calls name public operations anyway.
    private static MethodInfo? FindOperation(Type type, string methodName)
    {
        var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        return method is null || method.DeclaringType is not { } declaring || declaring.Assembly == typeof(Scheduler).Assembly
            || declaring == typeof(object) || method.Name == nameof(IDisposable.Dispose)
            ? null
            : method;
    }

    private void Run(DelayedCall call)
    {
        try
        {
            call.Call();
        }
        catch (Exception exception)
        {
            _log.Error($"{call.Owner}: delayed call '{call.MethodName}' failed: {exception}");
        }
    }
}
