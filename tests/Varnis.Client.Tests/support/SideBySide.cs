namespace Varnis.Client.Tests.Support;

/// <summary>
/// Runs work on threads of their own, released together by a barrier so that their calls overlap as two games' frames
/// do in one process; the first failure of any thread is thrown again once all have ended.
/// </summary>
public static class SideBySide
{
    public static void Run(int threads, Action<int> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        using var start = new Barrier(threads);
        var failures = new Exception?[threads];
        var running = Enumerable.Range(0, threads).Select(index => new Thread(() =>
        {
            start.SignalAndWait();
            try
            {
                work(index);
            }
            catch (Exception failure)
            {
                failures[index] = failure;
            }
        })).ToList();
        running.ForEach(static thread => thread.Start());
        running.ForEach(static thread => thread.Join());
        if (failures.FirstOrDefault(static failure => failure is not null) is { } first)
        {
            throw new AggregateException(first);
        }
    }
}
