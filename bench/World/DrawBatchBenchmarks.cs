using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Inputs;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Varnis.Bench.World;

/// <summary>
/// Drawing 1,000 identical placeholder shapes in view through the recording device. The goal is at most one draw
/// call for every 50 shapes (the setup prints the count: one batch); the time is the cost of building the batches.
/// </summary>
[MemoryDiagnoser]
public class DrawBatchBenchmarks
{
    private const int Shapes = 1000;

    private readonly RecordingRenderDevice _device = new();
    private FrameLoop _loop = null!;
    private EngineInstance _instance = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new FrameLoop(EngineDevices.Recording(new ManualRealClock(), TimeProvider.System));
        InputState.Current.SetScreen(1280, 720, 96f);
        var camera = new SceneObject("camera") { Position = new Vector3(0f, 0f, -60f) }.AddComponent<Camera>();
        _instance = camera.SceneObject.Instance;
        for (var i = 0; i < Shapes; i++)
        {
            new SceneObject("shape") { Position = new Vector3((i % 40) - 20f, (i / 40) - 12f, 0f) }.AddComponent<ShapeRenderer>();
        }

        _loop.RunFrame(1f / 60f);
        var before = _device.DrawCalls;
        DrawFrame();
        Console.WriteLine($"// draw calls for {Shapes} identical shapes: {_device.DrawCalls - before}");
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    [Benchmark]
    public int DrawFrame()
    {
        _instance.Enter();
        _device.Clear();
        WorldRendering.DrawCameras(_device);
        return _device.DrawCalls;
    }
}
