using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Bench.Packets;
using Varnis.Client;
using Varnis.Packets;

namespace Varnis.Bench.Model;

/// <summary>
/// One state snapshot reply of 10,000 mixed records (ten kinds), applied to fresh record managers and published,
/// beside decoding the same reply alone. Goal: applying and publishing within twice the decode.
/// </summary>
[MemoryDiagnoser]
public class SnapshotApplyBenchmarks
{
    private const int RecordsPerKind = 1_000;

    private HeadlessHost _host = null!;
    private MyGameDataReply _reply = null!;
    private byte[] _bytes = null!;
    private readonly FirstGameData _request = new();

    /// <summary>With the data service, so that merged players are written to the record cache as in the game.</summary>
    [Params(true, false)]
    public bool WithRecordCache { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        if (WithRecordCache)
        {
            new SceneObject("DataManager").AddComponent<DataManager>();
        }
        _reply = PacketCodecBenchmarks.Snapshot(RecordsPerKind);
        _bytes = PacketSerializer.Serialize(_reply);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public Packet? Decode() => PacketDeserializer.Deserialize(_bytes);

    [Benchmark]
    public Managers ApplyAndPublish()
    {
        var managers = new Managers();
        managers.Initialize(null);
        MyGameDataReplyApplier.Apply(_reply, _request, managers);
        managers.Shout();
        return managers;
    }
}
