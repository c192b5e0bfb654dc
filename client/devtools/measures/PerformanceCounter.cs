using System.Diagnostics;
using Core;

/// <summary>A named stopwatch with its own logger; it starts when made, and nothing ends or reports it.</summary>
#pragma warning disable CA1050 // The developers' measuring aid lives in the global namespace, where test scenes find it.
public sealed class PerformanceCounter : IDisposable
#pragma warning restore CA1050
{
    public PerformanceCounter()
    {
    }

    public PerformanceCounter(string? name, IReporter? reporter, bool logOutput)
    {
        Name = name;
        Logger = new Logging(nameof(PerformanceCounter), reporter);
        LogOutput = logOutput;
        Stopwatch = Stopwatch.StartNew();
    }

    public string? Name { get; set; }

    public Logging? Logger { get; set; }

    public bool LogOutput { get; set; }

    public Stopwatch? Stopwatch { get; set; }

    public void Dispose()
    {
    }
}
