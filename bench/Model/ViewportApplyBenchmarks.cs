using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Client;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.Model;

/// <summary>
/// A viewport reply of 400 records (200 castles around the camera and their 200 owners), applied to fresh record
/// managers (castles indexed by id, owner and on their four tiles) and published, beside decoding the same reply.
/// Goal: applying at most twice the decode.
/// </summary>
[MemoryDiagnoser]
public class ViewportApplyBenchmarks
{
    private const int Castles = 200;

    private readonly FirstGameData _request = new();
    private HeadlessHost _host = null!;
    private MyGameDataReply _reply = null!;
    private byte[] _bytes = null!;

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
        GridIndexer.Reset();
        var managers = new Managers();
        managers.Initialize(null);
        MyGameDataReplyApplier.Apply(_reply, _request, managers);
        managers.Shout();
        return managers;
    }
}
