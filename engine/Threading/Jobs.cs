using Engine.Diagnostics;

namespace Engine.Threading;

/// <summary>The engine's background work seam: the thread pool by default, an inline runner in tests.</summary>
public static class Jobs
{
    private static volatile IJobRunner _runner = new ThreadPoolJobRunner();

    public static IJobRunner Runner
    {
        get => _runner;
        set => _runner = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Run(Action job) => _runner.Run(job);

    /// <summary>Runs a job so that an exception is logged rather than escaping on a worker thread.</summary>
    internal static void Guard(Action job)
    {
        try
        {
            job();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
