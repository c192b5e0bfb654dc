using System.Runtime.CompilerServices;

namespace Varnis.Client.Tests.Support;

/// <summary>
/// The booted games of parallel tests block test threads while they step frames, and their loopback replies,
/// downloads and data builds finish on the thread pool: without enough threads from the start, the pool's slow
/// growth starves them and a game waits out its frame budget for replies that are merely queued.
/// </summary>
internal static class ThreadPoolFloor
{
    private const int Threads = 64;

    [ModuleInitializer]
    internal static void Raise()
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, Threads), Math.Max(ports, Threads));
    }
}
