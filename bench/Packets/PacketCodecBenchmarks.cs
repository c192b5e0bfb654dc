using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using MessagePack;
using MessagePack.Resolvers;
using Varnis.Packets;

namespace Varnis.Bench.Packets;

/// <summary>
/// A state snapshot reply of 5,000 mixed records, encoded and decoded by the packet codec and, as
/// the yardstick, the same record arrays by MessagePack with its attribute-free resolver.
/// Goal: the codec within 1.5 times MessagePack's time.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PacketCodecBenchmarks
{
    private const int RecordsPerKind = 500;
    private const int Seed = 4_109;

    private static readonly string[] Kinds =
    [
        nameof(MyGameDataReply.UserDataRecords),
        nameof(MyGameDataReply.CastleDataRecords),
        nameof(MyGameDataReply.BuildingDataRecord),
        nameof(MyGameDataReply.SquadDataRecords),
        nameof(MyGameDataReply.TroopDataRecords),
        nameof(MyGameDataReply.StackableDataRecords),
        nameof(MyGameDataReply.HeroDataRecords),
        nameof(MyGameDataReply.BuffDataRecords),
        nameof(MyGameDataReply.MailDataRecords),
        nameof(MyGameDataReply.BattleDataRecords),
    ];

    private static readonly MessagePackSerializerOptions MessagePackOptions = ContractlessStandardResolver.Options;

    private MyGameDataReply _reply = null!;
    private SnapshotRecords _records = null!;
    private byte[] _packetBytes = null!;
    private byte[] _messagePackBytes = null!;

    [GlobalSetup]
    public void Setup()
    {
        _reply = Snapshot();
        _records = SnapshotRecords.Of(_reply);
        _packetBytes = PacketSerializer.Serialize(_reply);
        _messagePackBytes = MessagePackSerializer.Serialize(_records, MessagePackOptions);
    }

    [Benchmark]
    [BenchmarkCategory("Encode")]
    public byte[] PacketEncode() => PacketSerializer.Serialize(_reply);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Encode")]
    public byte[] MessagePackEncode() => MessagePackSerializer.Serialize(_records, MessagePackOptions);

    [Benchmark]
    [BenchmarkCategory("Decode")]
    public Packet? PacketDecode() => PacketDeserializer.Deserialize(_packetBytes);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Decode")]
    public SnapshotRecords MessagePackDecode() => MessagePackSerializer.Deserialize<SnapshotRecords>(_messagePackBytes, MessagePackOptions);

    internal static MyGameDataReply Snapshot(int recordsPerKind = RecordsPerKind)
    {
        var filler = new RecordFiller(Seed);
        var reply = new MyGameDataReply { Result = "Success" };
        foreach (var kind in Kinds)
        {
            var property = typeof(MyGameDataReply).GetProperty(kind)!;
            var element = property.PropertyType.GetElementType()!;
            var records = Array.CreateInstance(element, recordsPerKind);
            for (var i = 0; i < records.Length; i++)
            {
                records.SetValue(filler.Fill(element), i);
            }
            property.SetValue(reply, records);
        }
        return reply;
    }
}
