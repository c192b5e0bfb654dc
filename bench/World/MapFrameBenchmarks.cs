/*
 * Builds a map scene once and then times single steps of it with nothing changing from outside.
 * Setup fills the terrain and decoration maps from generated pictures first, then adds the camera
 * rig, the ground, a block of sites and the decorations around the centre. All of it lives on one
 * host, which other benchmarks can reach through Host to add to the scene.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;
using EngineHelper;
using Varnis.Client;
using Varnis.Client.Behaviours;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.World;

/// <summary>
/// A steady frame of the kingdom map: the camera rig over the map's ground with its zoom controller, about 400
/// placeholder site views around the camera and about 200 decorations kept by the decorations root. Goals: the
/// map's own work at most 2 ms a frame and no allocation once the view has settled.
/// </summary>
[MemoryDiagnoser]
public class MapFrameBenchmarks
{
    private const int SitesPerSide = 20;

    private HeadlessHost _host = null!;

    /// <summary>The host of the map's scene, for benchmarks that put more on it.</summary>
    internal HeadlessHost Host => _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        TerrainMap.Initialize(Picture(static (_, _) => new Color(0f, 1f, 0f)));
        // About two ninths of the hashed pixels get a red of 128, the rest are black. The pattern
        // depends only on the coordinates, so each run has the same decorations.
        DecorationMap.Initialize(Picture(static (x, y) => Hash(x, y) % 9 < 2 ? new Color(128f / 255f, 0f, 0f) : Color.Black));
        Rig();
        var ground = Ground.Create("ground", new Vector2(Hex.MaxX * Hex.Size, Hex.MaxY * Hex.Size));
        ground.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var sites = new SceneObject("kingdom_entity_spawner");
        for (var i = 0; i < SitesPerSide * SitesPerSide; i++)
        {
            // Fills a square from 490 to 509 on both axes, row by row: site 25 lands on (495, 491)
            // and site 399 on (509, 509).
            var hex = new Hex(490 + (i % SitesPerSide), 490 + (i / SitesPerSide));
            var site = new SceneObject("site " + i, sites) { Position = hex.World3D.ToEngineForm() };
            var shape = site.AddComponent<ShapeRenderer>();
            shape.Shape = PrimitiveShape.Box;
            shape.Size = new Vector3(1f, 0.8f, 1f);
            site.AddComponent<BoxCollider>().Size = shape.Size;
        }

        var decorations = new SceneObject("decorators_root").AddComponent<DecoratorsRootBehaviour>();
        decorations.UpdateAround(Hex.Center);
        decorations.UpdateAround(Hex.Center);
        Console.WriteLine($"// decorations shown: {decorations.VisibleHices.Count}");
        // Steps left out of the measurement, so that the work of the first frames is not counted
        // as part of a steady one.
        for (var i = 0; i < 10; i++)
        {
            _host.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark]
    public void SteadyFrame() => _host.Step();

    private static void Rig()
    {
        var rig = new SceneObject("field_camera");
        // The rig stays inactive until its camera and behaviours are all in place, so that it does
        // not run half built.
        rig.SetActive(false);
        // Setting the eye back by height over the tangent of the tilt makes its line of sight meet
        // the ground at the rig's own position; a tilt of 45 degrees would put it 30 back.
        var eye = new SceneObject(FieldCameraRig.MainCameraName, rig) { LocalPosition = new Vector3(0f, 30f, -30f / MathF.Tan(FieldCameraRig.Tilt * (MathF.PI / 180f))) };
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = FieldCameraRig.StartSize;
        camera.Tilt = FieldCameraRig.Tilt;
        rig.AddComponent<ObjectInertiaBehaviour>().Curve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        rig.AddComponent<FieldCameraBehaviour>();
        rig.SetActive(true);
    }

    /// <summary>
    /// The products wrap around in 32 bits, and the mask clears the sign bit so that the remainder
    /// taken by the caller is not negative. Pixel (0, 0) hashes to 0 and is decorated; (1, 0)
    /// leaves 5 and is not.
    /// </summary>
    private static int Hash(int x, int y) => (int)((((uint)x * 73856093u) ^ ((uint)y * 19349663u)) & 0x7fffffff);

    private static Texture2D Picture(Func<int, int, Color> colorAt)
    {
        const int size = 1000;
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var color = colorAt(x, y);
                // Four bytes a pixel, row after row: pixel (2, 1) starts at byte 4,008. Channels
                // must lie between 0 and 1 to fit a byte.
                var at = ((y * size) + x) * 4;
                rgba[at] = (byte)MathF.Round(color.R * 255f);
                rgba[at + 1] = (byte)MathF.Round(color.G * 255f);
                rgba[at + 2] = (byte)MathF.Round(color.B * 255f);
                rgba[at + 3] = 255;
            }
        }

        return new Texture2D("picture", size, size, rgba);
    }
}
