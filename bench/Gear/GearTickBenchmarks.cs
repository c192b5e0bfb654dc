using BenchmarkDotNet.Attributes;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Gear;

/// <summary>
/// What the forge's hover icon asks every tick: whether any of 500 gear rows can be crafted (no recipe's materials
/// are at hand, so every row is read) and whether any of the player's 24 pieces (six worn, two with gems) can be put
/// on. Goal: at most 0.2 ms, 0 B allocated.
/// </summary>
[MemoryDiagnoser]
public class GearTickBenchmarks
{
    private const int Rows = 500;

    private GearTables _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GearTables(Rows);
        // The lord (level 1) wears one piece of each part; the others are off or above its level.
        _game.Managers.LordGearManager.Upsert([.. Enumerable.Range(0, 24).Select(static i => new LordGearDataRecord
        {
            InstanceId = 10 + i,
            UserInstanceId = GearTables.Me,
            Key = (i * 3) + 3,
            Equipped = i < 6,
        })]);
        _game.Managers.GemManager.Upsert([
            new GemDataRecord { InstanceId = 1, UserInstanceId = GearTables.Me, LordGearInstanceId = 10, SlotIndex = 0 },
            new GemDataRecord { InstanceId = 2, UserInstanceId = GearTables.Me, LordGearInstanceId = 11, SlotIndex = 1 },
        ]);
        _game.Managers.Shout();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public bool CraftableOrEquippable()
    {
        var gear = _game.Player.LordGearCenter;
        return gear.Craftable | gear.Equippable;
    }

    [Benchmark]
    public bool Craftable() => _game.Player.LordGearCenter.Craftable;

    [Benchmark]
    public bool Equippable() => _game.Player.LordGearCenter.Equippable;
}
