using System.Collections;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Timing;

namespace Engine.Scheduling;

/// <summary>
/// Runs the routines of one world. A routine runs to its first yield inside <see cref="Start"/>; afterwards it
/// resumes in the routine pass of a later frame (or at the end of a frame) when its wait is over.
/// </summary>
internal sealed class RoutineScheduler(EngineClock clock)
{
    // Frame deltas are floats summed into a double clock: without a little slack, a wait of 0.3 s could miss
    // the frame that reaches 0.3 s by a rounding error and resume one frame late.
    private const double TimeSlack = 1e-6;

    // Nested routines kept for the next iterators yielded: a formation's build nests half a dozen for every march.
    private const int SpareLimit = 256;

    private readonly List<Routine> _routines = [];
    private readonly Stack<Routine> _spare = new();
    private long _endOfFramePass;
    private bool _hasFinished;

    public Routine Start(Behaviour owner, IEnumerator iterator)
    {
        ArgumentNullException.ThrowIfNull(iterator);
        var routine = new Routine(owner, iterator);
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            EngineLog.Warning($"A routine of {owner} was not started: its object \"{owner.Name}\" is not active.");
            return routine;
        }

        Launch(routine);
        return routine;
    }

    /// <summary>Runs an ended routine again from its iterator's start; see <see cref="Behaviour.RestartRoutine"/>.</summary>
    public Routine Restart(Routine routine)
    {
        if (routine.IsRunning)
        {
            return routine;
        }

        routine.Iterator.Reset();

        // A routine ended in this pass still has its place in the list: run it at the end, as one started now would.
        var restarted = routine.Listed ? new Routine(routine.Owner, routine.Iterator) : routine;
        if (!restarted.Owner.SceneObject.ActiveInHierarchy || restarted.Owner.IsDestroyed)
        {
            EngineLog.Warning($"A routine of {restarted.Owner} was not started: its object \"{restarted.Owner.Name}\" is not active.");
            return restarted;
        }

        Launch(restarted);
        return restarted;
    }

    /// <summary>Resumes the routines whose wait ended by this frame's routine pass.</summary>
    public void RunFramePass()
    {
        var frame = clock.FrameCount;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && routine.YieldedAt < frame && IsReady(routine))
            {
                Advance(routine);
            }
        }

        Compact();
    }

    /// <summary>Resumes the routines that waited for the end of a frame before this pass began.</summary>
    public void RunEndOfFramePass()
    {
        var pass = _endOfFramePass++;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && routine.Wait == WaitKind.EndOfFrame && routine.YieldedAt <= pass)
            {
                Advance(routine);
            }
        }

        Compact();
    }

    public void Stop(Routine? routine)
    {
        if (routine is not { IsRunning: true })
        {
            return;
        }

        routine.IsRunning = false;
        _hasFinished = true;
        Unchain(routine);
        if (routine.Parent is { IsRunning: true } waiter && waiter.Child == routine)
        {
            // A waiter whose routine was stopped from outside goes on at the next frame rather than hang.
            waiter.Child = null;
            waiter.Wait = WaitKind.NextFrame;
            waiter.YieldedAt = clock.FrameCount;
        }

        routine.Parent = null;

        if (routine.Child is { } child)
        {
            child.Parent = null;
            routine.Child = null;
            if (routine.OwnsChild)
            {
                Stop(child);
            }
        }

        // A routine stopped by its own step (its object hidden from inside it) runs that step on to its yield: its
        // iterator is disposed once the step returns, as disposing it now would run its finally blocks and clear its
        // state under the code still running.
        if (!routine.Stepping)
        {
            Dispose(routine);
        }
    }

    /// <summary>Stops the owner's routines in the order they were started, and any its stopped routines start meanwhile.</summary>
    public void StopAll(Behaviour owner)
    {
        // A stop takes the routine out of the chain, nested ones included.
        while (owner.FirstRoutine is { } routine)
        {
            Stop(routine);
        }
    }

    private static void Chain(Routine routine)
    {
        var owner = routine.Owner;
        routine.NextOfOwner = null;
        if (owner.FirstRoutine is not { } last)
        {
            owner.FirstRoutine = routine;
            return;
        }

        while (last.NextOfOwner is { } next)
        {
            last = next;
        }

        last.NextOfOwner = routine;
    }

    private static void Unchain(Routine routine)
    {
        var owner = routine.Owner;
        if (ReferenceEquals(owner.FirstRoutine, routine))
        {
            owner.FirstRoutine = routine.NextOfOwner;
        }
        else
        {
            var before = owner.FirstRoutine;
            while (before is not null && !ReferenceEquals(before.NextOfOwner, routine))
            {
                before = before.NextOfOwner;
            }

            if (before is not null)
            {
                before.NextOfOwner = routine.NextOfOwner;
            }
        }

        routine.NextOfOwner = null;
    }

    private void Launch(Routine routine)
    {
        routine.IsRunning = true;
        Chain(routine);
        routine.Listed = true;
        _routines.Add(routine);
        Advance(routine);
    }

    private bool IsReady(Routine routine)
    {
        switch (routine.Wait)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.GameSeconds:
                return clock.Time >= routine.ResumeAt - TimeSlack;
            case WaitKind.RealSeconds:
                return clock.RealClock.Seconds >= routine.ResumeAt - TimeSlack;
            case WaitKind.Operation:
                return routine.Operation!.IsDone;
            case WaitKind.Until:
            case WaitKind.While:
                try
                {
                    return routine.Condition!() == (routine.Wait == WaitKind.Until);
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception);
                    Stop(routine);
                    return false;
                }

            default:
                return false;
        }
    }

    private static void Dispose(Routine routine)
    {
        if (routine.Iterator is IDisposable disposable)
        {
            try
            {
                disposable.Dispose();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    /// <summary>How many routine steps have run, ever: a host tells from it whether a frame moved any routine on.</summary>
    internal long Steps { get; private set; }

    private void Advance(Routine routine)
    {
        Steps++;
        bool more;
        routine.Stepping = true;
        try
        {
            more = routine.Iterator.MoveNext();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            more = false;
        }
        finally
        {
            routine.Stepping = false;
        }

        if (!routine.IsRunning)
        {
            Dispose(routine);
            return;
        }

        if (more)
        {
            Await(routine, routine.Iterator.Current);
        }
        else
        {
            Finish(routine);
        }
    }

    private void Finish(Routine routine)
    {
        var parent = routine.Parent;
        routine.Parent = null;
        Stop(routine);
        if (parent is { IsRunning: true } && parent.Child == routine)
        {
            parent.Child = null;
            Advance(parent);
        }
    }

    private void Await(Routine routine, object? instruction)
    {
        routine.Wait = WaitKind.NextFrame;
        routine.YieldedAt = clock.FrameCount;
        routine.Condition = null;
        routine.Operation = null;
        routine.Child = null;
        routine.OwnsChild = false;
        switch (instruction)
        {
            case WaitForSeconds wait:
                routine.Wait = WaitKind.GameSeconds;
                routine.ResumeAt = clock.Time + wait.Seconds;
                break;
            case WaitForRealSeconds wait:
                routine.Wait = WaitKind.RealSeconds;
                routine.ResumeAt = clock.RealClock.Seconds + wait.Seconds;
                break;
            case WaitUntil wait:
                routine.Wait = WaitKind.Until;
                routine.Condition = wait.Condition;
                break;
            case WaitWhile wait:
                routine.Wait = WaitKind.While;
                routine.Condition = wait.Condition;
                break;
            case WaitForEndOfFrame:
                routine.Wait = WaitKind.EndOfFrame;
                routine.YieldedAt = _endOfFramePass;
                break;
            case AsyncOperation operation:
                routine.Wait = WaitKind.Operation;
                routine.Operation = operation;
                break;
            case Routine child:
                WaitForChild(routine, child, owns: false);
                break;
            case IEnumerator nested:
                var made = Nest(routine.Owner, nested);
                Launch(made);
                WaitForChild(routine, made, owns: true);
                break;
        }
    }

    private Routine Nest(Behaviour owner, IEnumerator iterator)
    {
        if (_spare.TryPop(out var spare))
        {
            spare.Reuse(owner, iterator);
            return spare;
        }

        return new Routine(owner, iterator) { Nested = true };
    }

    /// <summary>Waits for another routine; one that has already ended lets the waiter resume at the next frame.</summary>
    private static void WaitForChild(Routine routine, Routine child, bool owns)
    {
        if (!child.IsRunning || child == routine)
        {
            return;
        }

        routine.Wait = WaitKind.Routine;
        routine.Child = child;
        routine.OwnsChild = owns;
        child.Parent = routine;
    }

    private void Compact()
    {
        if (_hasFinished)
        {
            var kept = 0;
            for (var i = 0; i < _routines.Count; i++)
            {
                var routine = _routines[i];
                routine.Listed = routine.IsRunning;
                if (routine.IsRunning)
                {
                    _routines[kept++] = routine;
                }
                else if (routine.Nested && _spare.Count < SpareLimit)
                {
                    // Its iterator and its owner go, so that a spare keeps nothing alive.
                    routine.Reuse(null!, null!);
                    _spare.Push(routine);
                }
            }

            _routines.RemoveRange(kept, _routines.Count - kept);
            _hasFinished = false;
        }
    }
}
