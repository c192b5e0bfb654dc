using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Engine.UI.Controls;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Operations;

/// <summary>
/// The booted game on the demo world's map around the player's castle, the map's sync stopped, with a world boss
/// charging beside the castle: its bar, half full, moves towards the explosion every frame (the charge is lengthened
/// to four hours so that it lasts the run). Against the same map without the boss, to tell what the boss and its bar
/// add. Goal: 0 B a frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class BossMonsterAProgressBenchmarks
{
    private const int FramesPerInvocation = 100;
    private const long BossId = 880_001;
    private const int ChargeSeconds = 4 * 60 * 60;

    private StandInGameServer? _server;
    private HeadlessHost? _host;

    /// <summary>The map alone.</summary>
    [GlobalSetup(Target = nameof(MapFrame))]
    public void SetupMap()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed }).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToMap(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-boss-progress")));
        HeadlessBoot.StopSyncing();
        _host.StepFrames(120);
    }

    [GlobalSetup(Target = nameof(FrameWithProgress))]
    public void Setup()
    {
        SetupMap();
        var castle = My.Castle!.Hex;
        var now = TimeHelper.UtcNow;
        var bosses = GameManager.Instance!.Managers.BossMonsterAManager;
        bosses.Upsert(
        [
            new BossMonsterADataRecord
            {
                InstanceId = BossId,
                DataKey = 1,
                Hex = new(castle.X + 4, castle.Y + 4),
                ExplosionTime = now.AddSeconds(ChargeSeconds / 2),
                ExpireTime = now.AddSeconds(ChargeSeconds),
            },
        ]);
        var boss = bosses.FindByInstanceId(BossId)!;
        boss.Data!.ExplosionTimeSeconds = ChargeSeconds;
        if (!_host!.RunUntil(static () => SceneObject.FindFirstOfType<BossMonsterAProgress>() is { SceneObject.ActiveInHierarchy: true }, 600))
        {
            throw new InvalidOperationException("the boss shows no charging bar");
        }

        var bar = SceneObject.FindFirstOfType<BossMonsterAProgress>()!.SceneObject.GetComponentsInChildren<Slider>().Single();
        _host.StepFrames(120);
        var before = bar.Value;
        _host.StepFrames(120);
        if (bar.Value is <= 0f or >= 1f || bar.Value <= before)
        {
            throw new InvalidOperationException("the boss's bar is not filling");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvocation, Baseline = true)]
    public void MapFrame() => _host!.StepFrames(FramesPerInvocation);

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void FrameWithProgress() => _host!.StepFrames(FramesPerInvocation);
}
