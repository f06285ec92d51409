using System.Collections;
using System.Reflection;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Engine.Timing;

/// <summary>
/// Runs delayed routines and delayed calls on the engine's clock. Due work runs once per frame, in the
/// order it was started; nothing is due in the frame it was scheduled, so yielding null or a zero wait
/// resumes in the next frame.
/// </summary>
public sealed class Scheduler
{
    private readonly GameTime _time;
    private readonly Log _log;
    private readonly List<object> _entries = [];
    private long _sequence;
    private bool _hasFinished;

    internal Scheduler(GameTime time, Log log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>Routines and calls still pending.</summary>
    public int PendingCount => _entries.Count(e => e is Routine { IsFinished: false } or DelayedCall { Cancelled: false });

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body, _sequence++);
        // Deactivation stops routines, so one started on an inactive object would run where none may.
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _log.Warning($"{owner}: a routine cannot start while its object is inactive.");
            Finish(routine);
            return routine;
        }

        _entries.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine) => Finish(routine);

    internal void StopAll(Component owner)
    {
        // By index, and only what ran when the stop began: the finally blocks a stop runs may start routines.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            if (_entries[i] is Routine routine && routine.Owner == owner)
                Finish(routine);
        }
    }

    internal void Invoke(Component owner, string methodName, float delaySeconds)
    {
        var method = FindOperation(owner.GetType(), methodName);
        if (method is null || method.ReturnType != typeof(void))
        {
            _log.Error($"{owner}: there is no operation '{methodName}' without arguments to call.");
            return;
        }

        var call = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        _entries.Add(new DelayedCall(owner, methodName, call, _time.Time + Math.Max(0f, delaySeconds), _time.FrameCount));
    }

    internal void CancelInvokes(Component owner)
    {
        foreach (var entry in _entries)
        {
            if (entry is DelayedCall call && call.Owner == owner)
            {
                call.Cancelled = true;
                _hasFinished = true;
            }
        }
    }

    /// <summary>Runs everything that is due, in start order. Called once per frame by the engine.</summary>
    internal void Step()
    {
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            switch (_entries[i])
            {
                case Routine routine when !routine.IsFinished && IsDue(routine):
                    Advance(routine);
                    break;
                case DelayedCall call when !call.Cancelled && _time.FrameCount > call.Frame && _time.Time >= call.Due - 1e-6:
                    call.Cancelled = true;
                    _hasFinished = true;
                    Run(call);
                    break;
            }
        }

        if (_hasFinished)
        {
            _entries.RemoveAll(static e => e is Routine { IsFinished: true } or DelayedCall { Cancelled: true });
            _hasFinished = false;
        }
    }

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

    private bool IsDue(Routine routine) =>
        _time.FrameCount > routine.WaitFrame
        && (routine.Waiting is null || routine.Waiting.IsDone(_time, routine.WaitGameStart, routine.WaitUnscaledStart));

    private void Advance(Routine routine)
    {
        bool more;
        routine.Running = true;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception exception)
        {
            _log.Error($"{routine.Owner}: a delayed routine failed: {exception}");
            more = false;
        }
        finally
        {
            routine.Running = false;
        }

        if (!more || routine.IsFinished)
        {
            // Stopped from inside its own step, it is finished already but still waits for its release.
            routine.IsFinished = true;
            _hasFinished = true;
            Release(routine);
            return;
        }

        routine.Waiting = routine.Body.Current as Wait;
        if (routine.Body.Current is not null and not Wait)
            _log.Warning($"{routine.Owner}: a routine yielded {routine.Body.Current.GetType().Name}; it waits one frame instead.");
        routine.WaitFrame = _time.FrameCount;
        routine.WaitGameStart = _time.Time;
        routine.WaitUnscaledStart = _time.UnscaledTime;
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

    private void Finish(Routine routine)
    {
        if (routine.IsFinished)
            return;
        routine.IsFinished = true;
        _hasFinished = true;
        // A routine that stops itself is mid-step; disposing it now would run its finally blocks under its feet.
        if (!routine.Running)
            Release(routine);
    }

    private void Release(Routine routine)
    {
        try
        {
            routine.Release();
        }
        catch (Exception exception)
        {
            _log.Error($"{routine.Owner}: a delayed routine failed as it ended: {exception}");
        }
    }
}
