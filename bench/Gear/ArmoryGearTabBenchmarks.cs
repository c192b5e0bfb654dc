using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Gear;

/// <summary>
/// The armory's gear tab over 300 owned pieces in the booted city: one refresh brings the listed rows up to date
/// against the player's gear, orders them (worn, rarity, part) and redraws the selected piece's panel
/// (goal: at most 2 ms); beside it the order alone over the same pieces, without a window.
/// </summary>
[MemoryDiagnoser]
public class ArmoryGearTabBenchmarks
{
    private const int Pieces = 300;

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private List<LordGear> _mine = [];

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-armory")), out _);
        _host.StepFrames(300);
        var managers = GameManager.Instance!.Managers;
        var keys = DataManager.Instance!.DataCaches.LordGear.Rows.Select(static r => r.Key).ToArray();
        managers.LordGearManager.Upsert([.. Enumerable.Range(0, Pieces).Select(i => new LordGearDataRecord
        {
            InstanceId = 80_000 + i,
            UserInstanceId = My.UserInstanceId,
            Key = keys[i % keys.Length],
            EnhancedLevel = i % 4,
        })]);
        _host.StepFrames(2);
        _mine = [.. My.LordGears];
        UiSystem.Instance!.Open<ArmoryGearTab>();
        _host.StepFrames(3);
        if (UiSystem.Instance.All.OfType<ArmoryGearTab>().Single().Rows.Count < Pieces)
        {
            throw new InvalidOperationException("the gear tab did not list every piece");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <summary>A refresh of the open tab: sync, order and panel.</summary>
    [Benchmark]
    public void Refresh() => UiSystem.Instance!.Open<ArmoryGearTab>();

    /// <summary>The list's order over the same pieces, to tell what the rows add.</summary>
    [Benchmark(Baseline = true)]
    public int OrderAlone() => ArmoryGearTab.Order(_mine, static g => g).ToList().Count;
}
