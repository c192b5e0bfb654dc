using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Bench.Lord;

/// <summary>
/// The ranking popup over the kingdom's power ranking at its full page (the rank manager asks for the first 100
/// positions, and a row shows no position past 100), with the client holding <see cref="Held"/> ranking rows in all
/// (the other rankings, world and kingdom, fill the rest, as a long-lived client gathers them): opening it (one
/// frame, then closed), a frame of scrolling with it open, and a steady frame with it open. Goals: opening and a
/// scroll frame at the large count within 1.5× of the small; a steady frame 0 B on the main thread (the cleanup
/// prints the main thread's bytes a frame).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class RankListScaleBenchmarks
{
    private const int Shown = 100;
    private const int FramesPerInvocation = 20;

    private readonly MainThreadBytes _mainThread = new();
    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private LordRankPopup? _popup;
    private float _position = 1f;
    private float _step = -0.05f;

    [Params(100, 10_000)]
    public int Held { get; set; }

    [GlobalSetup(Target = nameof(OpenAndClose))]
    public void SetupClosed() => Boot();

    [GlobalSetup(Targets = [nameof(ScrollFrame), nameof(SteadyFrame)])]
    public void SetupOpen()
    {
        Boot();
        _popup = UiSystem.Instance!.Open<LordRankPopup>()!;
        _host!.StepFrames(30);
        var shown = _popup.List.GetAllEntries<RankEntry>(RankListPopup.ListName).Count(static row => row.SceneObject.ActiveSelf);
        if (shown != Shown)
        {
            throw new InvalidOperationException($"the popup shows {shown} rows, not {Shown}");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _mainThread.Print();
        _mainThread.Dispose();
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
        _host.Step();
    }

    [Benchmark]
    public void ScrollFrame()
    {
        _position += _step;
        if (_position is <= 0f or >= 1f)
        {
            _step = -_step;
            _position = Math.Clamp(_position, 0f, 1f);
        }

        _popup!.SetVerticalNormalizedPosition(RankListPopup.ScrollViewName, _position);
        _host!.Step();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void SteadyFrame()
    {
        _mainThread.Begin();
        _host!.StepFrames(FramesPerInvocation);
        _mainThread.End(FramesPerInvocation);
    }

    private void Boot()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-rank-scale")), out _);
        _host.StepFrames(300);
        HeadlessBoot.StopSyncing();
        var kingdom = My.User!.KingdomCenter.Active?.Record.Number ?? 0;
        var rows = new List<RankDataRecord>(Held);
        for (var rank = 1; rank <= Shown; rank++)
        {
            rows.Add(Row(OrderByType.Power, global: false, rank, kingdom));
        }

        // The other rankings, each a run of positions from the first, until the client holds Held rows.
        var others = Enum.GetValues<OrderByType>().SelectMany(static type => new[] { (type, true), (type, false) }).Where(static r => r != (OrderByType.Power, false)).ToArray();
        for (var i = 0; rows.Count < Held; i++)
        {
            var (type, global) = others[i % others.Length];
            rows.Add(Row(type, global, 1 + (i / others.Length), kingdom));
        }

        GameManager.Instance!.Managers.RankManager.Upsert(rows);
        _host.StepFrames(10);
        UiParameterContainer.CurrentRankType = OrderByType.Power;
        UiParameterContainer.KingdomRank = true;
    }

    private static RankDataRecord Row(OrderByType type, bool global, int rank, int kingdom) => new()
    {
        OrderBy = type, Global = global, Rank = rank, TargetInstanceId = 900_000 + rank, TargetKingdomNumber = (short)kingdom, Value = 10_000_000 - rank, TargetDataKey = rank,
    };
}
