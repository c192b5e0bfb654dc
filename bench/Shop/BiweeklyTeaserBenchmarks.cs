using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Bench.Shop;

/// <summary>
/// The booted city with the biweekly festival's window open on its teaser (the next season three days away): a frame
/// that redraws it after a rank arrives (goal: the redraw at most 1 ms; compare with the steady frame beside it).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class BiweeklyTeaserBenchmarks
{
    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private Managers _managers = null!;
    private RankDataRecord _rank = null!;

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-teaser")), out _);
        _host.StepFrames(300);
        // Keeps the client's own syncing out of the measured frames and away from the start date
        // set by hand below.
        HeadlessBoot.StopSyncing();
        _managers = GameManager.Instance!.Managers;
        var festival = _managers.FestivalManager.All.FirstOrDefault(static f => f.Data?.FestivalType == Varnis.Data.FestivalType.BiweeklyPointFestival)
            ?? throw new InvalidOperationException("the sample world holds no biweekly festival");
        My.Kingdom!.Record.NextBiweeklyFestivalStartDate = TimeHelper.UtcNow.AddDays(3);
        if (!festival.IsFestivalTeaser)
        {
            throw new InvalidOperationException("the biweekly festival is not on its teaser");
        }

        FestivalCalendarWindow.OpenWindowOf(festival);
        _host.StepFrames(10);
        // A missing window, a missing teaser object and an inactive one all fail here, since a
        // null lookup also differs from true.
        if (UiSystem.Instance!.All.OfType<BiweeklyPointFestivalPopup>().FirstOrDefault() is not { } popup || popup.Find(BiweeklyPointFestivalPopup.Teaser)?.ActiveSelf != true)
        {
            throw new InvalidOperationException("the biweekly window does not show its teaser");
        }

        _rank = new RankDataRecord { OrderBy = OrderByType.BiweeklyFestivalRank, Rank = 1, TargetInstanceId = My.UserInstanceId, Value = 1 };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The client stops before the server it talks to; the null checks cover a setup that
        // failed halfway.
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public void TeaserRedrawFrame()
    {
        // The same record is reused with a value one higher each time, so no upsert repeats the
        // previous value.
        _rank.Value++;
        _managers.RankManager.Upsert([_rank]);
        _host!.Step();
    }

    [Benchmark(Baseline = true)]
    public void SteadyFrame() => _host!.Step();
}
