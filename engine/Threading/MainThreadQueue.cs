using Engine.Loop;

namespace Engine.Threading;

/// <summary>
/// Hands work from worker threads back to the main loop of the engine instance that posted it (the one current in
/// the posting flow, which work started from a frame keeps on its worker). Each frame loop drains its own
/// instance's queue before the updates; tests drain it by stepping the host or by calling <see cref="Drain"/>.
/// </summary>
public static class MainThreadQueue
{
    public static int Count => EngineInstance.Current.Queue.Count;

    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        EngineInstance.Current.Queue.Post(action);
    }

    /// <summary>Hands the action to that instance's main loop, from a thread whose flow need not carry the instance.</summary>
    public static void Post(EngineInstance instance, Action action)
    {
        ArgumentNullException.ThrowIfNull(instance);
        ArgumentNullException.ThrowIfNull(action);
        instance.Queue.Post(action);
    }

    /// <summary>Runs every action the current instance has queued so far, as that instance's main loop would.</summary>
    public static int Drain()
    {
        var instance = EngineInstance.Current;
        using var running = instance.Run();
        return instance.Queue.Drain();
    }

    /// <summary>Drops the current instance's queued work.</summary>
    public static void Clear() => EngineInstance.Current.Queue.Clear();
}
