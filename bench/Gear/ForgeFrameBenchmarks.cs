using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.StandInServer;

namespace Varnis.Bench.Gear;

/// <summary>
/// The forge window open in the booted city while its craft runs, every companion opened, the shown piece found
/// among the sample gear and 500 more placeholders: the client's work per frame (goal: at most 1 ms, 0 B in frames
/// whose shown second does not change). Beside it the same frames with the forge closed, which the forge adds to.
/// <see cref="SteadyFrame"/> holds the shown second, so its bytes are those of the frames the 0 B goal speaks of.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class ForgeFrameBenchmarks
{
    private const int FramesPerInvocation = 20;
    private const int ExtraPlaceholders = 500;

    private StandInGameServer? _server;
    private HeadlessHost? _host;

    [Params(true, false)]
    public bool ForgeOpen { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-forge")), out _);
        _host.StepFrames(600);
        HeadlessBoot.StopSyncing();
        AddPlaceholders();
        if (My.User?.BlacksmithCenter.Active is not { WorkCenter.IsCraftining: true } forge)
        {
            throw new InvalidOperationException("the sample forge is not crafting");
        }

        // The sample craft ends within seconds; the measured frames need it running throughout (the sync is stopped,
        // so the record keeps this end). The fraction leaves an invocation's frames room within one shown second.
        forge.Record.ForgeEndTime = TimeHelper.UtcNow.AddDays(1).AddSeconds(0.9);

        if (ForgeOpen)
        {
            UiSystem.Instance!.Open<Forge>();
            _host.StepFrames(5);
            if (!UiSystem.Instance.IsVisible<Forge>() || UiParameterContainer.ForgeLordGear is null)
            {
                throw new InvalidOperationException("the forge did not open on a piece");
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void Frame() => _host!.StepFrames(FramesPerInvocation);

    /// <summary>The same frames with the craft's end moved on by the time they took, so the shown second never changes.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void SteadyFrame()
    {
        var record = My.User!.BlacksmithCenter.Active!.Record;
        var before = TimeHelper.UtcNow;
        _host!.StepFrames(FramesPerInvocation);
        record.ForgeEndTime += TimeHelper.UtcNow - before;
    }

    // The sample gear table again behind rows no set names, so the shown piece's lookup passes them all.
    private static void AddPlaceholders()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "LordGearList.xml");
        var sample = File.ReadAllText(path);
        var first = sample.IndexOf("<LordGearData>", StringComparison.Ordinal);
        var rows = new StringBuilder(sample[..first]);
        for (var i = 0; i < ExtraPlaceholders; i++)
        {
            rows.Append("<LordGearData><Key>").Append(970_000 + i).Append("</Key></LordGearData>");
        }

        rows.Append(sample[first..]);
        DataManager.Instance!.DataCaches.LordGear.Import(Encoding.UTF8.GetBytes(rows.ToString()));
        GameManager.Instance!.Managers.LordGearManager.BuildLordGears();
    }
}
