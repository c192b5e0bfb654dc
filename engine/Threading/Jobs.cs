using Engine.Diagnostics;
using Engine.Loop;

namespace Engine.Threading;

/// <summary>The engine's background work seam: the current instance's job runner (the thread pool in the window, inline in tests).</summary>
public static class Jobs
{
    public static IJobRunner Runner
    {
        get => EngineInstance.Current.Devices.Jobs;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            EngineInstance.Current.ChangeDevices(devices => devices with { Jobs = value });
        }
    }

    public static void Run(Action job) => Runner.Run(job);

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
