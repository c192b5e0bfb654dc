using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.Operations;

/// <summary>
/// 20 world bosses with 8 minions each arriving in one reply and published (tile index entries and domain marks
/// included), then the same records deleted and published again, so each run starts from an empty map.
/// Goal: at most 1 ms for the arrival and its publishing.
/// </summary>
[MemoryDiagnoser]
public class BossPublishingBenchmarks
{
    private const int Bosses = 20;
    private const int MinionsPerBoss = 8;

    private HeadlessHost _host = null!;
    private Managers _managers = null!;
    private BossMonsterADataRecord[] _bosses = [];
    private BossMonsterAMinionDataRecord[] _minions = [];
    private BossMonsterADataRecord[] _deletedBosses = [];
    private BossMonsterAMinionDataRecord[] _deletedMinions = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        new SceneObject("DataManager").AddComponent<DataManager>();
        _managers = new SceneObject("GameManager").AddComponent<GameManager>().Managers;
        _bosses = [.. Enumerable.Range(0, Bosses).Select(static i => Boss(i, deleted: false))];
        _minions = [.. Enumerable.Range(0, Bosses * MinionsPerBoss).Select(static i => Minion(i, deleted: false))];
        _deletedBosses = [.. Enumerable.Range(0, Bosses).Select(static i => Boss(i, deleted: true))];
        _deletedMinions = [.. Enumerable.Range(0, Bosses * MinionsPerBoss).Select(static i => Minion(i, deleted: true))];
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int ArriveAndPublish()
    {
        _managers.BossMonsterAManager.Upsert(_bosses);
        _managers.BossMonsterAMinionManager.Upsert(_minions);
        _managers.BossMonsterAManager.Shout();
        _managers.BossMonsterAMinionManager.Shout();
        var held = _managers.BossMonsterAMinionManager.All.Count;
        _managers.BossMonsterAManager.Upsert(_deletedBosses);
        _managers.BossMonsterAMinionManager.Upsert(_deletedMinions);
        _managers.BossMonsterAManager.Shout();
        _managers.BossMonsterAMinionManager.Shout();
        return held;
    }

    // Bosses on a row 12 tiles apart; minions around their boss.
    private static Hex Anchor(int boss) => new(100 + (boss * 12), 300);

    private static BossMonsterADataRecord Boss(int i, bool deleted) =>
        new() { InstanceId = 1 + i, DataKey = 1, Hex = Anchor(i), Deleted = deleted };

    private static BossMonsterAMinionDataRecord Minion(int i, bool deleted)
    {
        var boss = i / MinionsPerBoss;
        var place = i % MinionsPerBoss;
        var anchor = Anchor(boss);
        return new()
        {
            InstanceId = 1000 + i,
            BossMonsterAInstanceId = 1 + boss,
            DataKey = 1 + place,
            Hex = new Hex(anchor.X - 4 + (place % 4 * 3), anchor.Y + (place < 4 ? -4 : 5)),
            Deleted = deleted,
        };
    }
}
