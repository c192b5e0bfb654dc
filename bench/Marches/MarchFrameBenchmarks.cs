/*
 * Times whole frames of a headless engine host over a scene of walking formations, route lines and
 * standing monsters. Setup fills the scene once, runs the first frames and leaves the host, the
 * routine starter and an empty parent object in fields that both benchmarks share. One benchmark
 * steps the scene as it stands; the other adds a batch under the empty parent, steps, destroys the
 * batch and steps again. Formations are built by routines, so the Starter component must exist
 * before the first of them.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using EngineHelper;
using Varnis.Client;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.Marches;

/// <summary>
/// The closest view layer of a busy map: 100 formations of 8 models a row group with all four troop kinds and a
/// leader walking their routes, 100 route lines and 60 monster squads standing on their tiles. Goals: a steady
/// frame at most 5 ms with nothing allocated, and building 20 formations in one frame at most 16 ms.
/// </summary>
[MemoryDiagnoser]
public class MarchFrameBenchmarks
{
    private const int Formations = 100;
    private const int Monsters = 60;
    private const int Built = 20;

    private HeadlessHost _host = null!;
    private SceneObject _builds = null!;
    private Starter _starter = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        MarchTemplates.Register();
        var root = new SceneObject("hero_squads_root");
        _starter = root.AddComponent<Starter>();
        for (var i = 0; i < Formations; i++)
        {
            // Ten columns by ten rows, ten tiles apart: march 37 starts at tile (520, 480), since
            // 37 % 10 * 10 is 70 and 37 / 10 * 10 is 30.
            var from = new Hex(450 + (i % 10 * 10), 450 + (i / 10 * 10)).World3D.ToEngineForm();
            var to = from + new Vector3(40f, 0f, 25f);
            var actor = new SceneObject("march " + i, root) { Position = from };
            actor.AddComponent<ObjectLerpBehaviour>().Play(from, to, TimeSpan.FromHours(1));
            _starter.Run(Formation(actor, Vector3.Normalize(to - from)));
            TargetIndicatorBehaviour.CreateNew(TeamType.Enemy, from, to, 1.5f);
        }

        var monsters = new SceneObject("monsters");
        for (var i = 0; i < Monsters; i++)
        {
            var tile = new SceneObject("monster " + i, monsters) { Position = new Hex(455 + (i % 10 * 9), 455 + (i / 10 * 9)).World3D.ToEngineForm() };
            ActorSystem.Play(tile, tile.Name, "mob_3d/orc_warrior_01").SetTrigger("stay");
        }

        _builds = new SceneObject("builds");
        // These frames run before anything is measured, so the first work of the new objects and
        // routines stays out of the steady frame.
        for (var i = 0; i < 60; i++)
        {
            _host.Step();
        }

        Console.WriteLine($"// figures: {SceneObject.FindAllOfType<AnimationInPlay>().Count}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark]
    public void SteadyFrame() => _host.Step();

    [Benchmark]
    public void TwentyFormationsInOneFrame()
    {
        var parent = new SceneObject("batch", _builds);
        for (var i = 0; i < Built; i++)
        {
            _starter.Run(Formation(new SceneObject("new march " + i, parent), Vector3.UnitZ));
        }

        _host.Step();
        // Destroying the batch keeps the scene from growing with each invocation; the teardown and
        // the frame after it are part of the measured time.
        parent.Destroy();
        _host.Step();
    }

    private static IEnumerator Formation(SceneObject actor, Vector3 forward) => TroopModelBehaviour.CreateNew(
        actor, forward, "hero_3d/selina", false, TroopsMelee.FootmanTemplate, TroopsRange.RangedTemplate, TroopsMelee.RiderTemplate, TroopsRange.SiegeweaponTemplate, string.Empty, 500, null, immediately: true);

    private sealed class Starter : Behaviour
    {
        public void Run(IEnumerator routine) => StartRoutine(routine);
    }
}
