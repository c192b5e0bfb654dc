using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using EngineHelper;
using Varnis.Bench.World;
using Varnis.Client;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.Battles;

/// <summary>
/// A steady frame of the map view's scene (as <see cref="MapFrameBenchmarks"/> lays it) with, when asked, 20 battles
/// on their timelines (in combat, waiting for results that do not come, past their requests for them) and 10 formations of four troop kinds and a
/// leader playing their combat beats. Goal: the battles' and formations' own work, the difference between the two
/// cases, at most 1 ms a frame and nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmarks
{
    private const int Battles = 20;
    private const int Formations = 10;

    private readonly MapFrameBenchmarks _map = new();
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool WithBattles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _map.Setup();
        _host = _map.Host;

        // The managers the timelines read, in both cases, so that only the battles and formations differ.
        var managers = new SceneObject("GameManager").AddComponent<GameManager>().Managers;
        if (!WithBattles)
        {
            return;
        }

        MarchTemplates.Register();

        // A stronghold on every battle's tile keeps the battle fightable.
        managers.StrongholdManager.Upsert([.. Enumerable.Range(0, Battles).Select(static i => new StrongholdDataRecord
        {
            InstanceId = 100 + i,
            Hex = new Hex(492 + (2 * i), 495),
            ExpireTime = TimeHelper.UtcNow.AddDays(1),
        })]);
        managers.Shout();
        var root = new SceneObject("battles_root");
        var starter = root.AddComponent<Starter>();
        var impact = TimeHelper.UtcNow.AddSeconds(0.5);
        var views = new List<BattleBehaviour>();
        for (var i = 0; i < Battles; i++)
        {
            var record = new BattleDataRecord { InstanceId = i + 1, BattleType = BattleType.Stronghold, ImpactTime = impact, TargetHex = new Hex(492 + (2 * i), 495) };
            var view = new SceneObject("battle " + i, root).AddComponent<BattleBehaviour>();
            view.Initialize(new Client.Battle(record, null), null);
            views.Add(view);
        }

        var formations = new List<TroopModelBehaviour>();
        for (var i = 0; i < Formations; i++)
        {
            var actor = new SceneObject("formation " + i, root) { Position = new Hex(492 + (2 * i), 497).World3D.ToEngineForm() };
            starter.Run(TroopModelBehaviour.CreateNew(actor, Vector3.UnitZ, "hero_3d/selina", false, TroopsMelee.FootmanTemplate, TroopsRange.RangedTemplate,
                TroopsMelee.RiderTemplate, TroopsRange.SiegeweaponTemplate, string.Empty, 500, formations.Add, immediately: true));
        }

        // Past the impact and into combat; the battles stay there, as no result comes.
        for (var i = 0; i < 120; i++)
        {
            _host.Step();
        }

        foreach (var formation in formations)
        {
            formation.DoAttack(BattleScripts.For(401, new Core.Vector3df(0f, 0f, 1f)));
            formation.PlayMeleeAttack();
        }

        // Past the four requests for the missing results, 3 s apart, to the steady wait.
        for (var i = 0; i < 900; i++)
        {
            _host.Step();
        }

        Console.WriteLine($"// battles in combat: {views.Count(static view => view.Scheduler.State == BattleState.Do)}, formations: {formations.Count}, figures: {SceneObject.FindAllOfType<AnimationInPlay>().Count}");
    }

    [GlobalCleanup]
    public void Cleanup() => _map.Cleanup();

    [Benchmark]
    public void SteadyFrame() => _host.Step();

    private sealed class Starter : Behaviour
    {
        public void Run(IEnumerator routine) => StartRoutine(routine);
    }
}
