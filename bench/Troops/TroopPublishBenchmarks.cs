using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Client;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Troops;

/// <summary>
/// A reply of 200 changed troop records merged among the 10,000 troop records of 2,000 players and published, then one
/// player's troops read as the hospital's check does after every publishing. Goal: at most 0.5 ms (the manager keeps
/// each player's troops apart, so the read does not walk every player's records).
/// </summary>
[MemoryDiagnoser]
public class TroopPublishBenchmarks
{
    private const int Players = 2000;
    private const int KindsPerPlayer = 5;
    private const int Changed = 200;

    private HeadlessHost _host = null!;
    private Managers _managers = null!;
    private TroopDataRecord[] _changed = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _managers = new Managers();
        _managers.Initialize(null);
        var all = new TroopDataRecord[Players * KindsPerPlayer];
        for (var i = 0; i < all.Length; i++)
        {
            all[i] = Record(i, 100);
        }

        _managers.TroopManager.Upsert(all);
        _managers.TroopManager.Shout();
        _changed = new TroopDataRecord[Changed];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark]
    public long UpsertPublishAndReadOnePlayer()
    {
        _round++;
        for (var i = 0; i < Changed; i++)
        {
            // Spread over the whole list, so that no change falls near another.
            _changed[i] = Record(i * 50, 100 + _round);
        }

        var troops = _managers.TroopManager;
        troops.Upsert(_changed);
        troops.Shout();
        var wounded = 0L;
        var mine = troops.TroopsOf(1000 + Players / 2);
        for (var i = 0; i < mine.Count; i++)
        {
            wounded += mine[i].Record.UnableCount;
        }

        return wounded;
    }

    private static TroopDataRecord Record(int index, long count) => new()
    {
        InstanceId = index + 1,
        UserInstanceId = 1000 + (index / KindsPerPlayer),
        DataKey = 1001 + (index % KindsPerPlayer),
        Count = count,
        UnableCount = index % 3,
    };
}
