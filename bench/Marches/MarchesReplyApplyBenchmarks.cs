using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Marches;

/// <summary>
/// The booted game on the kingdom map, its field sync stopped, applying and publishing one reply of 1,000 new marches
/// walking around the camera, as a crowd's reply lands before its first frame; each round's marches are deleted and
/// their views released before the next. What the map's heaviest frame pays for the reply itself.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 30, invocationCount: 1)]
public class MarchesReplyApplyBenchmarks
{
    private const int Marches = 1000;
    private const long FirstId = 60_000_000;

    private BenchServer _server = null!;
    private HeadlessHost _host = null!;
    private HeroSquadDataRecord[] _records = [];
    private DateTime _start;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _server = BenchServer.Start(ServerHosting.InProcess, StandInServerOptions.DemoSeed);
        _host = HeadlessBoot.ToMap(_server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-reply-apply")));
        HeadlessBoot.StopSyncing();
        _host.StepFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
        _server.Dispose();
    }

    [IterationSetup]
    public void MakeReply()
    {
        _start = DateTime.UtcNow;
        _records = MarchCrowd.Records(FieldCameraBehaviour.ScreenCenter, Marches, FirstId, _round, _start, deleted: false);
    }

    [Benchmark]
    public void ApplyReply()
    {
        var squads = GameManager.Instance!.Managers.HeroSquadManager;
        squads.Upsert(_records);
        squads.Shout();
    }

    [IterationCleanup]
    public void DeleteMarches()
    {
        var squads = GameManager.Instance!.Managers.HeroSquadManager;
        squads.Upsert(MarchCrowd.Records(FieldCameraBehaviour.ScreenCenter, Marches, FirstId, _round, _start, deleted: true));
        squads.Shout();
        _host.StepFrames(60);
        _round++;
    }
}
