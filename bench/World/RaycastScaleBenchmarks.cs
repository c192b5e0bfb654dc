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
/// One camera ray through the screen centre into a field of 10,000 box colliders beside the same cast into a field
/// of 100. The goal is the large field at most three times the small one: the collider index, not a scan.
/// </summary>
[MemoryDiagnoser]
public class RaycastScaleBenchmarks
{
    private Field _small = null!;
    private Field _large = null!;

    [GlobalSetup]
    public void Setup()
    {
        _small = new Field(10);
        _large = new Field(100);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _small.Loop.Dispose();
        _large.Loop.Dispose();
    }

    [Benchmark(Baseline = true)]
    public bool HundredColliders() => _small.Cast();

    [Benchmark]
    public bool TenThousandColliders() => _large.Cast();

    private sealed class Field
    {
        private readonly Camera _camera;
        private readonly EngineInstance _instance;
        private readonly Vector2 _centre = new(640f, 360f);

        public Field(int side)
        {
            Loop = new FrameLoop(EngineDevices.Recording(new ManualRealClock(), TimeProvider.System));
            InputState.Current.SetScreen(1280, 720, 96f);
            var field = new SceneObject("field");
            for (var x = 0; x < side; x++)
            {
                for (var z = 0; z < side; z++)
                {
                    var tile = new SceneObject("tile", field) { LocalPosition = new Vector3(x - (side / 2), 0f, z - (side / 2)) };
                    tile.AddComponent<BoxCollider>().Size = new Vector3(1f, 0f, 1f);
                }
            }

            _camera = new SceneObject("camera") { Position = new Vector3(0f, 20f, -15f), Rotation = Euler.ToRotation(new Vector3(50f, 0f, 0f)) }.AddComponent<Camera>();
            _instance = field.Instance;
            Loop.RunFrame(1f / 60f);
        }

        public FrameLoop Loop { get; }

        public bool Cast()
        {
            _instance.Enter();
            return Physics.Raycast(_camera, _centre, out _);
        }
    }
}
