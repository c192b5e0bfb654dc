using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Engine.Threading;

/// <summary>
/// Hands work from worker threads back to the main loop. The frame loop drains it once per frame,
/// before the updates; tests drain it by stepping the host or by calling <see cref="Drain"/>.
/// </summary>
public static class MainThreadQueue
{
    private static readonly ConcurrentQueue<Action> Pending = new();

    /// <summary>Set whenever work is enqueued; a caller on the main loop may wait on it.</summary>
    public static AutoResetEvent Signal { get; } = new(false);

    public static int Count => Pending.Count;

    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Pending.Enqueue(action);
        Signal.Set();
    }

    /// <summary>Runs every action queued so far; an action that throws is logged and the rest still run.</summary>
    public static int Drain()
    {
        var ran = 0;
        var budget = Pending.Count;
        while (budget-- > 0 && Pending.TryDequeue(out var action))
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

    /// <summary>Drops queued work, for a host that starts over.</summary>
    public static void Clear() => Pending.Clear();
}
