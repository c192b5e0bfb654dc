using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.StandInServer;

namespace Varnis.Bench.Lord;

/// <summary>
/// The lord's statistics popup in the booted city: its first opening, a new window whose 137 rows are made and
/// filled until its close buttons are given back (goal: at most 3 ms), and an opening from the pool, which only
/// refreshes the 137 values; beside them the figures read without a window and the city's frame alone.
/// </summary>
[MemoryDiagnoser]
public class LordStatisticsPopupBenchmarks
{
    private const int MaxFrames = 100;

    private StandInGameServer? _server;
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-statistics")), out _);
        _host.StepFrames(300);
        UiParameterContainer.User = My.User;
        OpenUntilBuilt();
        UiSystem.Instance!.Close<LordStatisticsInfoPopup>();
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <summary>Every window goes, so that the next opening makes the popup and its rows afresh.</summary>
    [IterationSetup(Target = nameof(FirstOpening))]
    public void ForgetTheWindows()
    {
        UiSystem.Instance!.Reset();
        _host!.Step();
    }

    [Benchmark]
    [InvocationCount(1)]
    public void FirstOpening()
    {
        OpenUntilBuilt();
        UiSystem.Instance!.Close<LordStatisticsInfoPopup>();
    }

    [Benchmark]
    public void OpeningFromThePool()
    {
        UiSystem.Instance!.Open<LordStatisticsInfoPopup>();
        _host!.Step();
        UiSystem.Instance.Close<LordStatisticsInfoPopup>();
    }

    /// <summary>One frame of the city with no popup, which each opening above includes.</summary>
    [Benchmark]
    public void CityFrame() => _host!.Step();

    /// <summary>The 137 figures read and written as texts without any window, to tell what the window adds.</summary>
    [Benchmark(Baseline = true)]
    public int ReadAllFigures()
    {
        var count = 0;
        foreach (var list in LordStatisticsRows.Lists)
        {
            foreach (var (title, value) in LordStatisticsRows.GetOption(My.User!, list))
            {
                count += title.Length + value.Length;
            }
        }

        return count;
    }

    private void OpenUntilBuilt()
    {
        var popup = UiSystem.Instance!.Open<LordStatisticsInfoPopup>()!;
        for (var frame = 0; frame < MaxFrames && !popup.Built; frame++)
        {
            _host!.Step();
        }

        if (!popup.Built)
        {
            throw new InvalidOperationException("the statistics were not filled");
        }
    }
}
