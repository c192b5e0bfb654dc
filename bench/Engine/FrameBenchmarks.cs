using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;

namespace Varnis.Bench.Engine;

/// <summary>
/// One frame of 10,000 active behaviours that each update, beside a bare loop making the same 10,000 virtual calls
/// on the same behaviours (so both walk the same memory). The goal is a frame at most three times the bare loop,
/// with nothing allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int Count = 10_000;
    private const float Delta = 1f / 60f;

    private readonly Behaviour[] _bare = new Behaviour[Count];
    private FrameLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new FrameLoop(EngineDevices.Recording(new ManualRealClock(), TimeProvider.System));
        for (var i = 0; i < Count; i++)
        {
            _bare[i] = new SceneObject("ticker").AddComponent<Ticker>();
        }

        _loop.RunFrame(Delta);
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    [Benchmark(Baseline = true)]
    public void BareVirtualCalls()
    {
        var bare = _bare;
        for (var i = 0; i < bare.Length; i++)
        {
            bare[i].Update();
        }
    }

    [Benchmark]
    public void Frame() => _loop.RunFrame(Delta);

    private sealed class Ticker : Behaviour
    {
        private int _ticks;

        protected internal override void Update() => _ticks++;
    }
}
