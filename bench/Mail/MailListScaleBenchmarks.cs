using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Mail;

/// <summary>
/// The mailbox window over a report tab of <see cref="Mails"/> mails the client holds (pages the player has pulled
/// in): opening it on that tab (its first frame, then closed), a frame of scrolling once every row is listed, and a steady frame
/// with it open. The list takes in one row a frame, as it must, so the opening is its first frame. Goals: opening and
/// a scroll frame at the large count within 1.5× of the small; a steady frame 0 B on the main thread (the cleanup
/// prints the main thread's bytes a frame).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class MailListScaleBenchmarks
{
    private const int FramesPerInvocation = 20;
    private const long FirstMail = 8_800_000;

    private static readonly DateTime Start = new(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly MainThreadBytes _mainThread = new();
    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private MailPopup? _popup;
    private float _position = 1f;
    private float _step = -0.05f;

    [Params(10, 1_000)]
    public int Mails { get; set; }

    [GlobalSetup(Target = nameof(OpenAndClose))]
    public void SetupClosed() => Boot();

    [GlobalSetup(Targets = [nameof(ScrollFrame), nameof(SteadyFrame)])]
    public void SetupOpen()
    {
        Boot();
        _popup = OpenOnReports();
        for (var frame = 0; frame < Mails + 600 && (_popup.CurrentMailListItems.Count < Mails || _popup.IsInRequestMailListState); frame++)
        {
            _host!.Step();
        }

        _host!.StepFrames(60);
        if (_popup.CurrentMailListItems.Count < Mails)
        {
            throw new InvalidOperationException($"the mailbox lists {_popup.CurrentMailListItems.Count} rows, not {Mails}");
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
        var popup = OpenOnReports();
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

        _popup!.SetVerticalNormalizedPosition(MailPopup.ScrollView, _position);
        _host!.Step();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void SteadyFrame()
    {
        _mainThread.Begin();
        _host!.StepFrames(FramesPerInvocation);
        _mainThread.End(FramesPerInvocation);
    }

    // The window opens on the tab of the newest unread mail, one of the stand-in's own: the held mails are reports.
    private static MailPopup OpenOnReports()
    {
        var popup = UiSystem.Instance!.Open<MailPopup>()!;
        popup.SelectTab(true, Varnis.Client.Mail.MailCategory.Report);
        return popup;
    }

    private void Boot()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-mail-scale")), out _);
        _host.StepFrames(300);
        HeadlessBoot.StopSyncing();
        var me = My.User!;
        GameManager.Instance!.Managers.MailManager.Upsert([.. Enumerable.Range(0, Mails).Select(i => new MailDataRecord
        {
            InstanceId = FirstMail + i,
            UserInstanceId = me.Record.InstanceId,
            Type = MailType.PurchaseReceipt,
            CategoryType = MailCategoryType.Report,
            CreateTime = Start.AddMinutes(i),
            Read = true,
        })]);
        GameManager.Instance.Managers.MailManager.Shout();
        _host.StepFrames(10);
    }
}
