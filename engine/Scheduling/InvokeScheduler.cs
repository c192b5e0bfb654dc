using System.Collections.Concurrent;
using System.Reflection;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Timing;

namespace Engine.Scheduling;

/// <summary>
/// Delayed and repeating calls of methods named by string, on game time. A call keeps running while its behaviour is
/// disabled or its object hidden; destruction cancels it.
/// A repeating call fires at most once per frame: when the interval is shorter than the frame, the missed slots are
/// skipped, not caught up, and the schedule keeps its phase (due times stay delay + k * interval). A hitch of a
/// second therefore costs one call, not fifty, and a publisher every 0.02 s at 30 frames a second runs every frame.
/// </summary>
internal sealed class InvokeScheduler(EngineClock clock)
{
    private const double TimeSlack = 1e-6;
    private const BindingFlags MethodFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Methods = new();

    private readonly List<PendingInvoke> _pending = [];
    private bool _hasCancelled;

    public void Schedule(Behaviour owner, string methodName, float delay, float interval)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        var dueAt = clock.Time + Math.Max(0f, delay);

        // A window that ticks while it shows schedules the same call each time it is shown: its last record serves.
        if (owner.SpareInvoke is { } spare && spare.MethodName == methodName)
        {
            owner.SpareInvoke = null;
            spare.Renew(dueAt, interval);
            _pending.Add(spare);
            return;
        }

        var method = Methods.GetOrAdd((owner.GetType(), methodName), static key => FindMethod(key.Type, key.Name));
        if (method is null)
        {
            EngineLog.Error($"{owner.GetType().Name} has no method \"{methodName}\" without parameters that returns nothing; it cannot be invoked.");
            return;
        }

        var call = method.CreateDelegate<Action>(owner);
        _pending.Add(new PendingInvoke(owner, methodName, call, dueAt, interval));
    }

    /// <summary>Fires every call due by this frame's game time.</summary>
    public void RunFramePass()
    {
        var now = clock.Time;
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var invoke = _pending[i];
            if (invoke.IsCancelled || now < invoke.DueAt - TimeSlack)
            {
                continue;
            }

            if (invoke.Owner.IsDestroyed)
            {
                Cancel(invoke);
                continue;
            }

            if (invoke.Interval > 0d)
            {
                var missed = Math.Floor((now + TimeSlack - invoke.DueAt) / invoke.Interval);
                invoke.DueAt += (missed + 1d) * invoke.Interval;
            }
            else
            {
                Cancel(invoke);
            }

            try
            {
                invoke.Call();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }

        if (_hasCancelled)
        {
            RemoveCancelled();
        }
    }

    /// <summary>Cancels the owner's calls of that method, or all of the owner's calls when no name is given.</summary>
    public void Cancel(Behaviour owner, string? methodName)
    {
        foreach (var invoke in _pending)
        {
            if (!invoke.IsCancelled && invoke.Owner == owner && (methodName is null || invoke.MethodName == methodName))
            {
                Cancel(invoke);
            }
        }
    }

    public bool IsInvoking(Behaviour owner, string? methodName)
    {
        foreach (var invoke in _pending)
        {
            if (!invoke.IsCancelled && invoke.Owner == owner && !owner.IsDestroyed && (methodName is null || invoke.MethodName == methodName))
            {
                return true;
            }
        }

        return false;
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var current = type; current is not null && current != typeof(Behaviour); current = current.BaseType)
        {
            var method = current.GetMethod(name, MethodFlags, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
            {
                return method;
            }
        }

        return null;
    }

    // A cancelled or finished record left the schedule: its behaviour keeps the last one for its next call.
    private void RemoveCancelled()
    {
        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var invoke = _pending[i];
            if (!invoke.IsCancelled)
            {
                _pending[kept++] = invoke;
            }
            else if (!invoke.Owner.IsDestroyed)
            {
                invoke.Owner.SpareInvoke = invoke;
            }
        }

        _pending.RemoveRange(kept, _pending.Count - kept);
        _hasCancelled = false;
    }

    private void Cancel(PendingInvoke invoke)
    {
        invoke.IsCancelled = true;
        _hasCancelled = true;
    }
}
