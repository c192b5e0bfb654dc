using Engine.Threading;

namespace Engine.Tests.Support;

/// <summary>Stands in for the frame loop: drains the main-loop queue turn by turn.</summary>
public static class MainLoop
{
    /// <summary>Drains until <paramref name="done"/> holds, for at most <paramref name="turns"/> turns; true when it held.</summary>
    public static bool DrainUntil(Func<bool> done, int turns = 20)
    {
        for (var turn = 0; turn < turns && !done(); turn++)
        {
            MainThreadQueue.Drain();
        }

        return done();
    }

    /// <summary>
    /// Drains as work arrives from real worker threads until <paramref name="done"/> holds; the timeout only
    /// bounds a test that would otherwise hang.
    /// </summary>
    public static bool PumpUntil(Func<bool> done, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            MainThreadQueue.Drain();
            if (done())
            {
                return true;
            }

            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero)
            {
                return false;
            }

            MainThreadQueue.Signal.WaitOne(left);
        }
    }
}
