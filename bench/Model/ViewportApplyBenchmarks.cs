using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Client;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.Model;

/// <summary>
/// A viewport reply of 400 records (200 castles around the camera and their 200 owners) applied to the record
/// managers and published, beside decoding the same reply. The managers already hold what an earlier reply brought,
/// as they do when the map asks again every few seconds. Goal: applying at most twice the decode.
/// </summary>
[MemoryDiagnoser]
public class ViewportApplyBenchmarks
{
    private const int Castles = 200;

    private readonly FirstGameData _request = new();
    private HeadlessHost _host = null!;
    private MyGameDataReply _reply = null!;
    private byte[] _bytes = null!;
    private Managers _managers = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var users = new UserDataRecord[Castles];
        var castles = new CastleDataRecord[Castles];
        for (var i = 0; i < Castles; i++)
        {
            users[i] = new UserDataRecord { InstanceId = 10_000 + i, Name = "lord " + i };
            castles[i] = new CastleDataRecord
            {
                InstanceId = 20_000 + i,
                UserInstanceId = 10_000 + i,
                Hex = new Hex(480 + (2 * (i % 20)), 480 + (2 * (i / 20))),
                Level = 1 + (i % 25),
                ShieldExpireTime = DateTime.UtcNow.AddHours(i % 3),
            };
        }

        _reply = new MyGameDataReply { Result = "Success", UserDataRecords = users, CastleDataRecords = castles };
        _bytes = PacketSerializer.Serialize(_reply);
        _managers = new Managers();
        _managers.Initialize(null);
        ApplyAndPublish();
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
        MyGameDataReplyApplier.Apply(_reply, _request, _managers);
        _managers.Shout();
        return _managers;
    }
}
