using BenchmarkDotNet.Attributes;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Gear;

/// <summary>
/// The gear inventory's list as it redraws: the local player's 300 owned pieces (a third worn, levels 0 to 4) kept by
/// the part filter and put in order, with every filter and with none. Goal: at most 2 ms a redraw.
/// </summary>
[MemoryDiagnoser]
public class GearInventoryListBenchmarks
{
    private const int Gears = 300;

    private GearTables _game = null!;

    /// <summary>The amulets only, or every part.</summary>
    [Params(false, true)]
    public bool Filtered { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new GearTables(Gears);
        _game.Managers.LordGearManager.Upsert([.. Enumerable.Range(0, Gears).Select(static i => new LordGearDataRecord
        {
            InstanceId = 10_000 + i, UserInstanceId = GearTables.Me, Key = i + 1, Equipped = i % 3 == 0, EnhancedLevel = i % 5,
        })]);
        _game.Managers.Shout();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int ListAndOrder() => LordGearInventory.Listed(_game.Player.LordGearCenter.All, Filtered ? LordGearPartType.Amulet : null).Count;
}
