using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Engine.Threading;

/// <summary>One instance's work handed back to its main loop, from any thread; the loop drains it once per frame.</summary>
internal sealed class MainLoopQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();
    private readonly object _signal = new();

    public int Count => _pending.Count;

    public void Post(Action action)
    {
        _pending.Enqueue(action);
        lock (_signal)
        {
            Monitor.PulseAll(_signal);
        }
    }

    /// <summary>Runs every action queued so far; an action that throws is logged and the rest still run.</summary>
    public int Drain()
    {
        var ran = 0;
        var budget = _pending.Count;
        while (budget-- > 0 && _pending.TryDequeue(out var action))
        {
            ran++;
            try
            {
                action();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }

        return ran;
    }

    /// <summary>Waits until something is queued or the time is up; true when work is waiting.</summary>
    public bool WaitForWork(TimeSpan timeout)
    {
        lock (_signal)
        {
            return !_pending.IsEmpty || Monitor.Wait(_signal, timeout) || !_pending.IsEmpty;
        }
    }

    public void Clear() => _pending.Clear();
}
