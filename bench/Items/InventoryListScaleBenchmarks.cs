using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Items;

/// <summary>
/// The bag over <see cref="Kinds"/> item kinds the player holds (the sample's own and kinds of a table made here):
/// opening it (until its list is built, then closed), a frame of scrolling with it open, and a steady frame with it
/// open. Goals: opening and a scroll frame at the large count within 1.5× of the small; a steady frame 0 B on the
/// main thread (the cleanup prints the main thread's bytes a frame).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class InventoryListScaleBenchmarks
{
    private const int FramesPerInvocation = 20;
    private const long FirstKind = 9_100_000;
    private const string ScrollView = "sys_items_scroll";

    private static readonly StackableCategoryType[] Categories = [StackableCategoryType.Special, StackableCategoryType.Resource, StackableCategoryType.Battle, StackableCategoryType.Acceleration];

    private readonly MainThreadBytes _mainThread = new();
    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private InventoryPopup? _popup;
    private float _position = 1f;
    private float _step = -0.05f;

    [Params(20, 400)]
    public int Kinds { get; set; }

    [GlobalSetup(Target = nameof(OpenAndClose))]
    public void SetupClosed() => Boot();

    [GlobalSetup(Targets = [nameof(ScrollFrame), nameof(SteadyFrame)])]
    public void SetupOpen()
    {
        Boot();
        _popup = UiSystem.Instance!.Open<InventoryPopup>()!;
        _host!.StepFrames(120);
        var shown = _popup.AllItems.Count(static row => row.SceneObject.ActiveSelf);
        if (shown != Kinds)
        {
            throw new InvalidOperationException($"the bag lists {shown} rows, not {Kinds}");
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
        var popup = UiSystem.Instance!.Open<InventoryPopup>()!;
        for (var frame = 0; frame < 100 && (frame == 0 || popup.Updating); frame++)
        {
            _host!.Step();
        }

        popup.Close();
        _host!.Step();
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

        _popup!.SetVerticalNormalizedPosition(ScrollView, _position);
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
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-inventory-scale")), out _);
        _host.StepFrames(300);
        HeadlessBoot.StopSyncing();
        var me = My.User!.Record.InstanceId;
        var managers = GameManager.Instance!.Managers;

        // The sample's own kinds beyond the count are used up, so that the small case lists exactly its count.
        var held = InventoryPopup.ListedItems.OrderBy(static item => item.DataKey).ToList();
        managers.StackableManager.Upsert([.. held.Skip(Kinds).Select(static item => new StackableDataRecord
        {
            InstanceId = item.Record.InstanceId, Key = item.Record.Key, UserInstanceId = item.Record.UserInstanceId, Quantity = 0,
        })]);
        var extra = Math.Max(0, Kinds - held.Count);
        var table = DataManager.Instance!.DataCaches.Stackable;
        table.Import([.. table.Values, .. Enumerable.Range(0, extra).Select(static i => new StackableData
        {
            Key = FirstKind + i,
            PageCode = PageCode.Inventory,
            Category = Categories[i % Categories.Length],
            DisplayName = "bench item " + i,
            MaxQuantity = 999,
        })]);
        managers.StackableManager.Upsert([.. Enumerable.Range(0, extra).Select(i => new StackableDataRecord { InstanceId = FirstKind + i, Key = FirstKind + i, Quantity = 3 + i, UserInstanceId = me })]);
        managers.Shout();
        _host.StepFrames(10);
        if (InventoryPopup.ListedItems.Count() != Kinds)
        {
            throw new InvalidOperationException($"the player holds {InventoryPopup.ListedItems.Count()} listed kinds, not {Kinds}");
        }
    }
}
