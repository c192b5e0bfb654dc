using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Bench.DevTools;

/// <summary>
/// The developer build's measuring costs: a reply's byte count handed to the traffic overlay from the decoding
/// worker (goal ≤ 1 µs, allocating only as its queue grows), and a line appended to the debug log popup holding its
/// 500 rows (goal ≤ 0.2 ms).
/// </summary>
[MemoryDiagnoser]
public class DevOverlayBenchmarks
{
    private const int Calls = 1000;

    private HeadlessHost _host = null!;
    private NetTest _overlay = null!;
    private LogPopup _log = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var registry = UiRoot.Create();
        _overlay = new SceneObject("overlay").AddComponent<NetTest>();
        _log = registry.Open<LogPopup>()!;
        for (var i = 0; i < LogPopup.MaxRows; i++)
        {
            _log.Append("warm-up line");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    // A call takes well under the timer's grain: a thousand are timed together and the figure is per call.
    [Benchmark(OperationsPerInvoke = Calls)]
    public void AddState()
    {
        for (var i = 0; i < Calls; i++)
        {
            _overlay.AddState(1200);
        }
    }

    // The queue is emptied by the overlay's frame; between iterations a step keeps it from growing without end.
    [IterationCleanup(Target = nameof(AddState))]
    public void Drain() => _host.Step(0.6f);

    [Benchmark]
    public void AppendAtTheLimit() => _log.Append("Warning: a request was answered late (response 500)");
}
