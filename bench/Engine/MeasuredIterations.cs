using System.Diagnostics.Tracing;

namespace Varnis.Bench.Engine;

/// <summary>
/// Tells whether the benchmark's measured iterations are running, from the events the benchmark engine writes in
/// the benchmark's own process: a bench that records per-frame figures of its own keeps only the frames of those
/// iterations, leaving out the jitting, pilot and warm-up calls and the extra run that counts allocations.
/// </summary>
internal sealed class MeasuredIterations : EventListener
{
    private const string EngineSource = "BenchmarkDotNet.EngineEventSource";
    private const string ActualStart = "WorkloadActualStart";
    private const string ActualStop = "WorkloadActualStop";

    private volatile bool _running;

    /// <summary>True from the start of the measured iterations to their end.</summary>
    public bool Running => _running;

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == EngineSource)
        {
            EnableEvents(eventSource, EventLevel.Informational);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        switch (eventData.EventName)
        {
            case ActualStart:
                _running = true;
                break;
            case ActualStop:
                _running = false;
                break;
        }
    }
}
