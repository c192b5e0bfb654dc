using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using MessagePack;
using MessagePack.Resolvers;
using Varnis.Packets;

namespace Varnis.Bench.Packets;

/// <summary>
/// A state snapshot reply of 5,000 mixed records, encoded and decoded by the packet codec and, as
/// yardsticks, the same record arrays by MessagePack in its integer-keyed layout (each record an array of its
/// members, as [Key(n)] attributes give; <see cref="KeyedRecordResolver"/>) and in its attribute-free layout (every
/// member's name in every record, kept for comparison). Goal: the codec within 1.5 times the integer-keyed time.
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

    private static readonly MessagePackSerializerOptions ContractlessOptions = ContractlessStandardResolver.Options;

    private MyGameDataReply _reply = null!;
    private SnapshotRecords _records = null!;
    private byte[] _packetBytes = null!;
    private byte[] _messagePackBytes = null!;
    private byte[] _contractlessBytes = null!;

    [GlobalSetup]
    public void Setup()
    {
        _reply = Snapshot();
        _records = SnapshotRecords.Of(_reply);
        _packetBytes = PacketSerializer.Serialize(_reply);
        _messagePackBytes = MessagePackSerializer.Serialize(_records, KeyedRecordResolver.Options);
        _contractlessBytes = MessagePackSerializer.Serialize(_records, ContractlessOptions);

        // The keyed layout must carry the whole snapshot: read back and written again, it gives the same bytes.
        var again = MessagePackSerializer.Serialize(MessagePackSerializer.Deserialize<SnapshotRecords>(_messagePackBytes, KeyedRecordResolver.Options), KeyedRecordResolver.Options);
        if (!again.AsSpan().SequenceEqual(_messagePackBytes))
        {
            throw new InvalidOperationException("The integer-keyed layout does not round-trip the snapshot.");
        }
    }

    [Benchmark]
    [BenchmarkCategory("Encode")]
    public byte[] PacketEncode() => PacketSerializer.Serialize(_reply);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Encode")]
    public byte[] MessagePackEncode() => MessagePackSerializer.Serialize(_records, KeyedRecordResolver.Options);

    [Benchmark]
    [BenchmarkCategory("Encode")]
    public byte[] MessagePackContractlessEncode() => MessagePackSerializer.Serialize(_records, ContractlessOptions);

    [Benchmark]
    [BenchmarkCategory("Decode")]
    public Packet? PacketDecode() => PacketDeserializer.Deserialize(_packetBytes);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Decode")]
    public SnapshotRecords MessagePackDecode() => MessagePackSerializer.Deserialize<SnapshotRecords>(_messagePackBytes, KeyedRecordResolver.Options);

    [Benchmark]
    [BenchmarkCategory("Decode")]
    public SnapshotRecords MessagePackContractlessDecode() => MessagePackSerializer.Deserialize<SnapshotRecords>(_contractlessBytes, ContractlessOptions);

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
