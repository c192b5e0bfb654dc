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
/// A frame, drawn through the recording device, of the whole map (10,000 placeholder objects every ten units over
/// 1,000 by 1,000, about 500 of them under the camera) beside the same frame of a world holding only the objects in
/// view. The goal is the whole map at most 1.5 times the view alone: culling must not walk what is out of view.
/// With <see cref="Panning"/> the camera moves a little every frame (to and fro, so the same objects stay in view),
/// which makes the indexes check every entry for a move once a frame.
/// </summary>
[MemoryDiagnoser]
public class CullingBenchmarks
{
    private const int Side = 100;
    private const float Spacing = 10f;
    private const float Delta = 1f / 60f;

    private readonly World _inView = new();
    private readonly World _wholeMap = new();

    [Params(false, true)]
    public bool Panning { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _wholeMap.Build(onlyInView: false);
        _inView.Build(onlyInView: true);
        Console.WriteLine($"// objects drawn: whole map {_wholeMap.Drawn()}, view alone {_inView.Drawn()}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _wholeMap.Loop.Dispose();
        _inView.Loop.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void OnlyTheViewInTheWorld() => _inView.Frame(Panning);

    [Benchmark]
    public void WholeMapInTheWorld() => _wholeMap.Frame(Panning);

    private sealed class World
    {
        private readonly RecordingRenderDevice _device = new();
        private Camera _camera = null!;
        private int _frames;

        public FrameLoop Loop { get; private set; } = null!;

        public void Build(bool onlyInView)
        {
            Loop = new FrameLoop(EngineDevices.Recording(new ManualRealClock(), TimeProvider.System));
            InputState.Current.SetScreen(1280, 720, 96f);
            _camera = new SceneObject("camera") { Position = new Vector3(500f, 300f, 500f), Rotation = Euler.ToRotation(new Vector3(90f, 0f, 0f)) }.AddComponent<Camera>();
            _camera.Orthographic = true;
            _camera.OrthographicSize = 85f;
            _camera.FarClipPlane = 1000f;
            var root = new SceneObject("map");
            for (var x = 0; x < Side; x++)
            {
                for (var z = 0; z < Side; z++)
                {
                    var position = new Vector3(x * Spacing, 0f, z * Spacing);
                    if (onlyInView && !_camera.Sees(Bounds.FromCenter(position, Vector3.One)))
                    {
                        continue;
                    }

                    var site = new SceneObject("site", root) { LocalPosition = position }.AddComponent<ShapeRenderer>();
                    site.Shape = (x + z) % 3 == 0 ? PrimitiveShape.Cylinder : PrimitiveShape.Box;
                }
            }

            Loop.Rendering += () =>
            {
                _device.Clear();
                WorldRendering.DrawCameras(_device);
            };
            Loop.RunFrame(Delta);
        }

        public int Drawn() => _device.Batches.Sum(b => b.Renderers.Count);

        public void Frame(bool panning)
        {
            if (panning)
            {
                _camera.SceneObject.Position += new Vector3((_frames++ & 1) == 0 ? 0.01f : -0.01f, 0f, 0f);
            }

            Loop.RunFrame(Delta);
        }
    }
}
