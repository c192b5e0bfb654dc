using System.Diagnostics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Speedups;

/// <summary>
/// The booted city with the hall levelling up for ten hours and 40 kinds of speed-up items held: the speed-up window's
/// opening over its frames (goal: no frame above the 20 ms slice plus one row; the worst frame is printed), a steady
/// frame with it open (goal: 0 B while the shown second holds), a points change (goal: one list job each; checked), and
/// a job kind's own window rebuilding its 40 rows and its choice (goal: at most 1 ms).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class SpeedUpWindowBenchmarks
{
    private const int Items = 40;
    private const long FirstKey = 390_001;

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private Building _hall = null!;
    private AccelerationPopup? _popup;
    private AccelerationBuildingLevelUp? _member;
    private long _gold = 1_000_000;
    private double _worstOpeningFrameMs;

    [GlobalSetup(Targets = [nameof(PopupOpening), nameof(PopupSteadyFrame), nameof(PointsTick), nameof(MemberRebuild)])]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-speedups")), out _);
        _host.StepFrames(600);
        HeadlessBoot.StopSyncing();

        var me = My.UserInstanceId;
        var rows = Enumerable.Range(0, Items).Select(i =>
            $"<StackableData><Key>{FirstKey + i}</Key><AccelerationTargetType>{(i % 2 == 0 ? "Build" : "All")}</AccelerationTargetType><Category>Acceleration</Category>"
            + $"<DisplayName>$str_item_speedup_1h</DisplayName><IconPath>stackable/speedup/speedup_all_01</IconPath><Type>Acceleration</Type><Value1>{5 * (i + 1)}</Value1></StackableData>");
        Client.DataManager.Instance!.DataCaches.Stackable.Import(Encoding.UTF8.GetBytes("<ArrayOfStackableData>" + string.Concat(rows) + "</ArrayOfStackableData>"));
        var managers = GameManager.Instance!.Managers;
        managers.StackableManager.Upsert([.. Enumerable.Range(0, Items).Select(i => new StackableDataRecord { InstanceId = 980_000 + i, Key = FirstKey + i, Quantity = 10, UserInstanceId = me })]);
        _hall = managers.BuildingManager.FindByUserAndType(me, BuildingLevelType.Hall) ?? throw new InvalidOperationException("no hall in the city");
        var now = TimeHelper.UtcNow;
        managers.ConstructionWorkerManager.Upsert(
        [
            new ConstructionWorkerDataRecord
            {
                InstanceId = SamplePlayer.WorkerInstanceId,
                UserInstanceId = me,
                Type = ConstructionWorkerType.DefaultGivenPermanent,
                ActionType = ConstructionActionType.LevelUp,
                TargetType = ConstructionTargetType.Building,
                TargetInstanceId = _hall.Record.InstanceId,
                StartTime = now - TimeSpan.FromHours(1),
                EndTime = now + TimeSpan.FromHours(10),
            },
        ]);
        GameManager.Instance.UpdateDataRecords();
        _host.StepFrames(10);
        OpenPopup();
        UiParameterContainer.Building = _hall;
        _member = UiSystem.Instance!.Open<AccelerationBuildingLevelUp>() ?? throw new InvalidOperationException("the level-up's own window did not open");
        _host.StepFrames(10);
        if (_member.AllEntries.Count(static r => r.IsActiveAndEnabled) < Items)
        {
            throw new InvalidOperationException($"the window lists {_member.AllEntries.Count} rows, fewer than {Items}");
        }

        // The first opening makes the window's object; only the reopenings measured below count.
        _worstOpeningFrameMs = 0;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// worst reopening frame: {_worstOpeningFrameMs:0.00} ms");
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <summary>Closes and opens the general window again, stepping until its rows are built; the worst frame is kept.</summary>
    [Benchmark]
    public int PopupOpening()
    {
        _popup!.Close();
        _host!.Step();
        return OpenPopup();
    }

    [Benchmark]
    public void PopupSteadyFrame() => _host!.Step();

    /// <summary>A gold change heard by both windows; each runs one list job for it.</summary>
    [Benchmark]
    public int PointsTick()
    {
        var before = _popup!.ListRuns;
        var gold = My.User!.PointCenter.Gold!.Record;
        GameManager.Instance!.Managers.PointManager.Upsert([new PointDataRecord { InstanceId = gold.InstanceId, Key = gold.Key, Quantity = ++_gold, UserInstanceId = gold.UserInstanceId }]);
        GameManager.Instance.UpdateDataRecords();
        _host!.StepFrames(3);
        var runs = _popup.ListRuns - before;
        if (runs != 1)
        {
            throw new InvalidOperationException($"a points change ran {runs} list jobs");
        }

        return runs;
    }

    /// <summary>The level-up's own window empties and builds its 40 rows again and chooses its item and count.</summary>
    [Benchmark]
    public int MemberRebuild()
    {
        _member!.AccelerationBuildingLevelUp_OnUpdate();
        return _member.UsableQuantity;
    }

    private int OpenPopup()
    {
        _hall.ConstructWorkerCenter.SetAccelerationPopupData();
        var clock = Stopwatch.StartNew();
        _popup = UiSystem.Instance!.Open<AccelerationPopup>() ?? throw new InvalidOperationException("the speed-up window did not open");
        Worst(clock);
        var frames = 0;
        while (_popup.Updating && frames < 100)
        {
            clock.Restart();
            _host!.Step();
            Worst(clock);
            frames++;
        }

        return frames;
    }

    private void Worst(Stopwatch clock) => _worstOpeningFrameMs = Math.Max(_worstOpeningFrameMs, clock.Elapsed.TotalMilliseconds);
}
