using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;

namespace Varnis.Bench.Engine;

/// <summary>
/// 1,000 behaviours that each schedule a repeating call and cancel it again, then one frame: what a pooled window that
/// ticks while it shows pays each time it is offered and shut. The goal is nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class InvokeBenchmarks
{
    private const int Count = 1_000;
    private const float Delta = 1f / 60f;

    private readonly Ticker[] _tickers = new Ticker[Count];
    private FrameLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new FrameLoop(EngineDevices.Recording(new ManualRealClock(), TimeProvider.System));
        for (var i = 0; i < Count; i++)
        {
            _tickers[i] = new SceneObject("ticker").AddComponent<Ticker>();
        }

        _loop.RunFrame(Delta);
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    [Benchmark]
    public void ScheduleAndCancel()
    {
        foreach (var ticker in _tickers)
        {
            ticker.InvokeRepeating(nameof(Ticker.Tick), 1f, 1f);
        }

        foreach (var ticker in _tickers)
        {
            ticker.CancelInvoke(nameof(Ticker.Tick));
        }

        _loop.RunFrame(Delta);
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }
}
