using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.UI.Controls;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Chat;

/// <summary>
/// The player search's lord list over 2,000 known players, which it works through one a frame: a frame while it runs
/// (a row added, or one removed when the typed name has just changed to match nobody), beside an empty frame of the
/// same booted city. The typed name swaps each time a pass ends, so the runs alternate adding and removing all rows.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class LordListBenchmarks
{
    private const int KnownUsers = 2_000;

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private ChatSearchPopup _popup = null!;

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-lords")), out _);
        _host.StepFrames(300);
        GameManager.Instance!.Managers.UserManager.Upsert([.. Enumerable.Range(1, KnownUsers).Select(static i => new UserDataRecord { InstanceId = 90_000_000 + i, NickName = "Lord" + i })]);
        _popup = UiSystem.Instance!.Open<ChatSearchPopup>()!;
        for (var frame = 0; frame < 3 * KnownUsers && _popup.LordListRunning; frame++)
        {
            _host.Step();
        }

        // The first pass is run out here, so the measured frames start from a full list.
        if (_popup.LordListRunning || _popup.Rows.Count == 0)
        {
            throw new InvalidOperationException($"the lord list's first pass did not end ({_popup.Rows.Count} rows)");
        }

        Console.WriteLine($"// lord list: {_popup.Rows.Count} rows for {KnownUsers} added players");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public void LordListFrame()
    {
        if (!_popup.LordListRunning)
        {
            var input = _popup.Find<InputField>(ChatSearchPopup.SearchInput)!;
            input.Text = input.Text.Length == 0 ? "nobody" : string.Empty;
            _popup.OnLordToggleClick(true);
        }

        _host!.Step();
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _host!.Step();
}
