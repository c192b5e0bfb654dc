using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Bench.Packets;
using Varnis.Client;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Model;

/// <summary>
/// The record publishing pass the root object runs every frame, over the whole registry holding a state snapshot
/// of 1,000 records (ten kinds): with nothing merged since the last pass, as in an idle city, and with one record
/// of one kind merged. Nothing allocated in either.
/// </summary>
[MemoryDiagnoser]
public class PublishingPassBenchmarks
{
    private HeadlessHost _host = null!;
    private Managers _managers = null!;
    private HallOfGloryDataRecord[][] _halls = null!;
    private int _next;
    private int _heard;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        new SceneObject("DataManager").AddComponent<DataManager>();
        _managers = new SceneObject("GameManager").AddComponent<GameManager>().Managers;
        MyGameDataReplyApplier.Apply(PacketCodecBenchmarks.Snapshot(100), new FirstGameData(), _managers);
        _halls = [[new HallOfGloryDataRecord { InstanceId = 1 }], [new HallOfGloryDataRecord { InstanceId = 1 }]];
        _managers.HallOfGloryManager.OnUpsert += halls => _heard += halls.Count;
        _managers.Shout();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public bool NothingMerged() => _managers.Publishing.Continue(TimeSpan.MaxValue);

    [Benchmark]
    public int OneRecordMerged()
    {
        _next ^= 1;
        _managers.HallOfGloryManager.Upsert(_halls[_next]);
        _managers.Publishing.Continue(TimeSpan.MaxValue);
        return _heard;
    }
}
