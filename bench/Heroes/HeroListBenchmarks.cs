using BenchmarkDotNet.Attributes;
using Engine.Device;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Heroes;

/// <summary>
/// The hero window's list work in the booted sample city with 150 owned heroes: a redraw's red dots for every hero
/// and the list put in each of its three orders, with the missing heroes' summonable-first order (goal: at most 2 ms).
/// </summary>
[MemoryDiagnoser]
public class HeroListBenchmarks
{
    private const int Heroes = 150;

    private static readonly SettableApplicationFacts Facts = HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-herolist"));

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private User _me = null!;

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, Facts, out _);
        _me = My.User!;
        var units = DataManager.Instance!.DataCaches.Unit.Values.Where(static unit => unit.UnitCategory == UnitCategory.Hero).Select(static unit => unit.Key).ToArray();
        // The multipliers scatter levels and times so that the input does not arrive sorted: hero
        // 5 gets level 6, star 1 and minute 65, hero 8 gets minute 7. Minutes repeat after 97
        // heroes, which leaves ties in the acquisition order.
        GameManager.Instance!.Managers.HeroManager.Upsert([.. Enumerable.Range(0, Heroes).Select(i => new HeroDataRecord
        {
            InstanceId = 60_000 + i,
            Key = units[i % units.Length],
            Level = 1 + (i * 7 % 30),
            StarClass = 1 + (i % 5),
            CreateTime = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(i * 13 % 97),
            UserInstanceId = _me.Record.InstanceId,
        })]);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public int ListRedraw()
    {
        var owned = _me.HeroCenter.Owned.ToList();
        var dots = owned.Count(HeroListOrder.Reddot);
        // Stepping with ++ relies on the order values being consecutive from ByRarity to
        // ByAcquisition.
        for (var order = HeroListOrder.ByRarity; order <= HeroListOrder.ByAcquisition; order++)
        {
            // First needs at least one owned hero; adding its level to the result keeps the
            // ordering from being discarded as unused work.
            dots += HeroListOrder.Owned(owned, order).First().Record.Level;
        }

        var missing = _me.HeroCenter.UnOwned.ToList();
        return dots + HeroListOrder.Unowned(missing, HeroListOrder.ByRarity, hero => HeroListOrder.CanSummon(hero, _me)).Count();
    }
}
