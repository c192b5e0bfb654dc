using Engine.Threading;

namespace Engine.Tests.Support;

/// <summary>Runs background jobs inline for the lifetime of the scope, then puts the previous runner back.</summary>
public sealed class InlineJobs : IDisposable
{
    private readonly IJobRunner _previous = Jobs.Runner;

    public InlineJobs() => Jobs.Runner = new InlineJobRunner();

    public void Dispose() => Jobs.Runner = _previous;
}
