using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Bench.Lord;

/// <summary>
/// The booted city holding 2,600 ranking rows (the first 100 of every ranking, world and kingdom): the ranking popup
/// opened on one of them, its 100 rows filled, sorted and drawn for a frame, then closed (goal: at most 2 ms); and
/// one row's new record taken in by the rank manager (goal: at most 0.5 ms).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class RankPopupBenchmarks
{
    private const int RowsPerRanking = 100;

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private RankManager _ranks = null!;
    private RankDataRecord[] _changed = null!;
    private long _value;

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-ranks")), out _);
        _host.StepFrames(300);
        var kingdom = My.User!.KingdomCenter.Active?.Record.Number ?? 0;
        _ranks = GameManager.Instance!.Managers.RankManager;
        var rows = new List<RankDataRecord>();
        foreach (var orderBy in Enum.GetValues<OrderByType>())
        {
            foreach (var global in (ReadOnlySpan<bool>)[true, false])
            {
                for (var rank = 1; rank <= RowsPerRanking; rank++)
                {
                    // Values fall as ranks rise, from 999,999 at rank 1 to 999,900 at rank 100, so
                    // ordering by value agrees with ordering by rank.
                    rows.Add(new RankDataRecord { OrderBy = orderBy, Global = global, Rank = rank, TargetInstanceId = 900_000 + rank, TargetKingdomNumber = kingdom, Value = 1_000_000 - rank, TargetDataKey = rank });
                }
            }
        }

        _ranks.Upsert(rows);
        _host.StepFrames(10);
        // The last row added is rank 100 of a kingdom ranking, since false comes second in the
        // inner loop.
        _changed = [rows[^1]];
        UiParameterContainer.CurrentRankType = OrderByType.Power;
        UiParameterContainer.KingdomRank = true;
        var popup = UiSystem.Instance!.Open<LordRankPopup>()!;
        _host.Step();
        // Only active rows count, and a short list stops the run, because timing fewer rows would
        // flatter the result.
        var shown = popup.List.GetAllEntries<RankEntry>(LordRankPopup.ListName).Count(row => row.SceneObject.ActiveSelf);
        if (shown != RowsPerRanking)
        {
            throw new InvalidOperationException($"the popup shows {shown} rows, not {RowsPerRanking}");
        }

        popup.Close();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The client quits before its server is disposed, and the null checks cover a setup that
        // ended early.
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public void OpenAndClose()
    {
        var popup = UiSystem.Instance!.Open<LordRankPopup>()!;
        _host!.Step();
        popup.Close();
    }

    [Benchmark]
    public void UpsertOneRow()
    {
        // The counter gives each run a value different from the one the run before it set.
        _changed[0].Value = ++_value;
        _ranks.Upsert(_changed);
    }
}
