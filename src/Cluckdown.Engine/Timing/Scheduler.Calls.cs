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
            _log.Error($"{owner}: there is no operation '{methodName}' without arguments to call.");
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

    // GetMethod leaves out private operations of base classes, yet a shared base class often invokes its own;
    // so look at each class up the chain, the most derived first.
    private static MethodInfo? FindOperation(Type type, string methodName)
    {
        for (var declaring = type; declaring is not null; declaring = declaring.BaseType)
        {
            var method = declaring.GetMethod(
                methodName,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes);
            if (method is not null)
                return method;
        }

        return null;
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
