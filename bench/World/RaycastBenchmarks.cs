using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Inputs;
using Engine.Hosting;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Varnis.Bench.World;

/// <summary>
/// The map's per-frame pick: one camera ray through the screen centre against 5,000 box colliders (a 71 by 71
/// field of tiles under a tilted camera). The goal is under a millisecond per cast with nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class RaycastBenchmarks
{
    private const int Side = 71;

    private FrameLoop _loop = null!;
    private Camera _camera = null!;
    private Vector2 _centre;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new FrameLoop(EngineDevices.Recording(new ManualRealClock(), TimeProvider.System));
        InputState.Current.SetScreen(1280, 720, 96f);
        _centre = new Vector2(640f, 360f);
        var field = new SceneObject("field");
        for (var x = 0; x < Side; x++)
        {
            for (var z = 0; z < Side; z++)
            {
                var tile = new SceneObject("tile", field) { LocalPosition = new Vector3(x - (Side / 2), 0f, z - (Side / 2)) };
                tile.AddComponent<BoxCollider>().Size = new Vector3(1f, 0f, 1f);
            }
        }

        _camera = new SceneObject("camera") { Position = new Vector3(0f, 20f, -15f), Rotation = Euler.ToRotation(new Vector3(50f, 0f, 0f)) }.AddComponent<Camera>();
        _loop.RunFrame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    [Benchmark]
    public bool CentreRay() => Physics.Raycast(_camera, _centre, out _);
}
