using System.Numerics;
using BenchmarkDotNet.Attributes;
using Core;
using Engine.Hosting;
using Engine.Objects;
using EngineHelper;
using Varnis.Client;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.DevTools;

/// <summary>
/// The performance-test load of the map: 50 test troops patrolling between tiles around a castle, and the battle
/// test director with its 51 troops marching on, fighting and leaving the monster. Goal: a client frame at most
/// 2 ms beside rendering, with nothing allocated in steady frames.
/// </summary>
[MemoryDiagnoser]
public class TestTroopFrameBenchmarks
{
    private const int Patrols = 50;

    private HeadlessHost _host = null!;
    private IDisposable _seed = null!;

    [Params("patrols", "director")]
    public string Load { get; set; } = "patrols";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _seed = MyRandom.Seed(85);
        MarchTemplates.Register();
        if (Load == "patrols")
        {
            var centre = new Hex(500, 500);
            for (var i = 0; i < Patrols; i++)
            {
                var from = new Hex(centre.X - 10 + (i % 10 * 2), centre.Y - 10 + (i / 10 * 4));
                var to = new Hex(from.X + 6, from.Y + 3);
                CreateTroopForTest.Create(i.ToString(System.Globalization.CultureInfo.InvariantCulture)).UseTroops().UseHero(101).Patrol(from, to, 2f);
            }
        }
        else
        {
            var at = new Hex(500, 500).World3D.ToEngineForm();
            var monster = new SceneObject("monster") { Position = at }.AddComponent<TempMonster>();
            var director = new SceneObject("director").AddComponent<TestDirector>();
            director.Monster = monster;
            director.MyCastle = new SceneObject("castle") { Position = at + new Vector3(-20f, 0f, -20f) };
            _host.Step();
            director.Go();
            for (var i = 0; i < 2400; i++)
            {
                _host.Step(1f / 60f);
            }

            Console.WriteLine($"// troops: {director.TroopInstances.Count}");
        }

        for (var i = 0; i < 120; i++)
        {
            _host.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _seed.Dispose();
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark]
    public void SteadyFrame() => _host.Step();
}
