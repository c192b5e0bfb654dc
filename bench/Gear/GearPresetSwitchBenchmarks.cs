using BenchmarkDotNet.Attributes;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Gear;

/// <summary>
/// A preset switch as its reply lands: 6 of 300 gear pieces change whether they are worn (three put on, three
/// taken off) and the records are published, with 500 players known to the client, each with its gear center.
/// Goal: at most 1 ms (one set-step check for the publishing, not one per player).
/// </summary>
[MemoryDiagnoser]
public class GearPresetSwitchBenchmarks
{
    private const int Gears = 300;
    private const int Players = 500;

    private GearTables _game = null!;
    private LordGearDataRecord[][] _switches = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GearTables(Gears);
        _game.Managers.UserManager.Upsert([.. Enumerable.Range(1, Players - 1).Select(static i => new UserDataRecord { InstanceId = GearTables.Me + i, NickName = "player" })]);
        // The local player holds the first 12 pieces, the first six worn; the rest belong to other players.
        _game.Managers.LordGearManager.Upsert([.. Enumerable.Range(0, Gears).Select(static i => Piece(i, worn: i < 6))]);
        _game.Managers.Shout();
        _switches =
        [
            [.. Enumerable.Range(3, 6).Select(static i => Piece(i, worn: i >= 6))],
            [.. Enumerable.Range(3, 6).Select(static i => Piece(i, worn: i < 6))],
        ];
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void SwitchAndPublish()
    {
        _next ^= 1;
        _game.Managers.LordGearManager.Upsert(_switches[_next]);
        _game.Managers.Shout();
    }

    private static LordGearDataRecord Piece(int i, bool worn) => new()
    {
        InstanceId = 10_000 + i,
        UserInstanceId = i < 12 ? GearTables.Me : GearTables.Me + 1 + (i % (Players - 1)),
        Key = i + 1,
        Equipped = worn,
    };
}
