namespace Engine.Threading;

/// <summary>Runs each job on the thread pool; a job that throws is logged instead of ending the process.</summary>
public sealed class ThreadPoolJobRunner : IJobRunner
{
    public void Run(Action job)
    {
        ArgumentNullException.ThrowIfNull(job);
        ThreadPool.QueueUserWorkItem(static state => Jobs.Guard((Action)state!), job);
    }
}
