using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Alliance;

/// <summary>
/// The booted city with 400 alliance flags already made, eight to each of 50 alliances' marks: every flag given its
/// alliance's banner and emblem again, as when all 50 marks change in one publishing (goal: at most 1 ms).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class AllianceFlagBenchmarks
{
    private const int Marks = 50;
    private const int Flags = 400;

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private readonly List<(AllianceFlagBehaviour Flag, AllianceMark Mark)> _flags = [];

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed }).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-alliance-flags")), out _);
        _host.StepFrames(300);
        HeadlessBoot.StopSyncing();
        var marks = GameManager.Instance!.Managers.AllianceMarkManager;
        // Mark i, from 1 to 50, gets alliance id 870,000 + i, the id by which the flags find it
        // below. The colour keys cycle through three values: marks 1, 2 and 3 get 2, 3 and 1.
        marks.Upsert([.. Enumerable.Range(1, Marks).Select(static i => new AllianceMarkDataRecord
        {
            InstanceId = 860_000 + i, AllianceInstanceId = 870_000 + i, BannerDataKey = 1, BannerColorDataKey = 1 + (i % 3), EmblemDataKey = 1, EmblemColorDataKey = 1 + (i % 3),
        })]);
        var root = new SceneObject("bench_flags");
        for (var i = 0; i < Flags; i++)
        {
            // The remainder wraps the flags over the marks: flags 0 and 50 both take alliance
            // 870,001 and flag 49 takes 870,050.
            var mark = marks.FindByAllianceInstanceId(870_000 + 1 + (i % Marks))!;
            var flag = new SceneObject("flag" + i, root).AddComponent<AllianceFlagBehaviour>();
            flag.Play(mark.BannerPathColorHolder, mark.EmblemPathColorHolder);
            _flags.Add((flag, mark));
        }

        _host.StepFrames(30);
        // A flag whose Flag is still null after the thirty frames stops the run, so unfinished
        // flags are not timed.
        if (_flags.Exists(static f => f.Flag.Flag is null))
        {
            throw new InvalidOperationException("some flags were not made");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public void ReapplyMarks()
    {
        foreach (var (flag, mark) in _flags)
        {
            flag.UpdateBanner(mark.BannerPathColorHolder);
            flag.UpdateEmblem(mark.EmblemPathColorHolder);
        }
    }
}
