namespace Engine.Threading;

/// <summary>Runs each job at once on the calling thread, so tests see background work happen deterministically.</summary>
public sealed class InlineJobRunner : IJobRunner
{
    public void Run(Action job)
    {
        ArgumentNullException.ThrowIfNull(job);
        Jobs.Guard(job);
    }
}
