using System.Collections;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Engine.Timing;

/// <summary>
/// Runs delayed routines and delayed calls on the engine's clock. Due work runs once per frame, in the
/// order it was started; nothing is due in the frame it was scheduled, so yielding null or a zero wait
/// resumes in the next frame. Waiting costs nothing per frame: work waiting on a clock sits in a queue by the
/// reading it is due at, so a frozen game (time scale 0) with any number of routines waiting looks at one.
/// </summary>
public sealed partial class Scheduler
{
    // A hair early, so a wait as long as a whole number of frames is not pushed a frame late by rounding.
    private const double Tolerance = 1e-6;

    private readonly GameTime _time;
    private readonly Log _log;
    private readonly List<IScheduled> _parkedBefore = [];
    private readonly List<IScheduled> _parkedThisFrame = [];
    private readonly DueQueue _onGameTime = new();
    private readonly DueQueue _onUnscaledTime = new();
    private readonly List<IScheduled> _due = [];
    private long _sequence;
    private long _parkedFrame;

    internal Scheduler(GameTime time, Log log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>Routines and calls still pending.</summary>
    public int PendingCount { get; private set; }

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body, _sequence++);
        // Deactivation stops routines, so one started on an inactive object would run where none may.
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _log.Warning($"{owner}: a routine cannot start while its object is inactive.");
            routine.IsFinished = true;
            Release(routine);
            return routine;
        }

        Admit(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        if (routine.IsFinished)
            return;
        routine.IsFinished = true;
        Retire(routine);
        // A routine that stops itself is mid-step; disposing it now would run its finally blocks under its feet.
        if (!routine.Running)
            Release(routine);
    }

    internal void StopAll(Component owner) =>
        owner.Work?.ForEachPresent(this, static (scheduler, item) =>
        {
            if (item is Routine routine)
                scheduler.Stop(routine);
        });

    /// <summary>Runs everything that is due, in start order. Called once per frame by the engine.</summary>
    internal void Step()
    {
        TakeDueFromNextFrame();
        TakeDue(_onGameTime, _time.Time);
        TakeDue(_onUnscaledTime, _time.UnscaledTime);
        if (_due.Count == 0)
            return;
        // Whichever clock each waited on, what falls due together runs in the order it was started.
        _due.Sort(static (a, b) => a.Sequence.CompareTo(b.Sequence));
        for (var i = 0; i < _due.Count; i++)
        {
            switch (_due[i])
            {
                case Routine { IsFinished: false } routine:
                    Advance(routine);
                    break;
                case DelayedCall { Cancelled: false } call:
                    call.Cancelled = true;
                    Retire(call);
                    Run(call);
                    break;
            }
        }

        _due.Clear();
    }

    private void TakeDueFromNextFrame()
    {
        AgeParked();
        foreach (var item in _parkedBefore)
        {
            if (!item.Ended)
                _due.Add(item);
        }

        _parkedBefore.Clear();
    }

    /// <summary>Once the frame has moved on, what was parked in an earlier one is due: it joins the list the step takes from.</summary>
    private void AgeParked()
    {
        if (_parkedFrame == _time.FrameCount)
            return;
        _parkedBefore.AddRange(_parkedThisFrame);
        _parkedThisFrame.Clear();
        _parkedFrame = _time.FrameCount;
    }

    private void TakeDue(DueQueue queue, double now)
    {
        while (queue.PopDue(now) is { } item)
            _due.Add(item);
    }

    private void Admit(IScheduled item)
    {
        PendingCount++;
        (item.Owner.Work ??= new OwnedWork()).Add(item);
    }

    /// <summary>Takes ended work out of its queue and its owner's count; the caller has marked it ended.</summary>
    private void Retire(IScheduled item)
    {
        item.Queue?.Remove(item);
        PendingCount--;
        item.Owner.Work!.NoteEnded();
    }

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
            // Stopped from inside its own step, it is finished and retired already but still waits for its release.
            if (!routine.IsFinished)
            {
                routine.IsFinished = true;
                Retire(routine);
            }

            Release(routine);
            return;
        }

        var current = routine.Body.Current;
        if (current is not null and not Wait)
            _log.Warning($"{routine.Owner}: a routine yielded {current.GetType().Name}; it waits one frame instead.");
        if (current is Wait wait)
            Park(routine, wait.Unscaled ? _onUnscaledTime : _onGameTime, wait.Length);
        else
            Park(routine, null, 0f);
    }

    /// <summary>Sets work waiting from now: on <paramref name="queue"/>'s clock for <paramref name="seconds"/>, or a frame when null.</summary>
    private void Park(IScheduled item, DueQueue? queue, float seconds)
    {
        var now = queue == _onUnscaledTime ? _time.UnscaledTime : _time.Time;
        var due = now + seconds - Tolerance;
        // The clocks stand still within a frame, so a wait over before it begins is simply due next frame, like a yielded null.
        if (queue is null || due <= now)
        {
            AgeParked();
            _parkedThisFrame.Add(item);
            return;
        }

        // Due later than now, it cannot fall due before the next frame moves the clock. A wait of NaN seconds never
        // ends, as no reading of the clock is at least NaN.
        item.Due = double.IsNaN(due) ? double.PositiveInfinity : due;
        queue.Push(item);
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
