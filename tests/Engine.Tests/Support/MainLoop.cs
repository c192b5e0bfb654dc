using Engine.Threading;

namespace Engine.Tests.Support;

/// <summary>Stands in for the frame loop: drains the current instance's main-loop queue turn by turn.</summary>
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
}
