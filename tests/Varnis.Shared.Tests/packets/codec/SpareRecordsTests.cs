/*
 * Checks the reuse of dropped records while reading. SpareIfSame compares a held record with a
 * dropped one and, if they are equal, puts the dropped object aside; a later read of the same
 * bytes then returns that object in place of a new one. A spare is used once, must still match
 * when it is read, and must never alter what a read gives.
 */
using Varnis.Packets;
using Varnis.Shared.Tests.Packets.Fixtures;
using static Varnis.Shared.Tests.Packets.Fixtures.Fixture;

namespace Varnis.Shared.Tests.Packets.Codec;

// Spares are process-wide by record type: each test uses ids of its own, so that no test takes another's spare.
public sealed class SpareRecordsTests
{
    [Fact]
    public void ARecordEqualToTheHeldOne_IsReadBackOnce_InPlaceOfANewRecord()
    {
        var dropped = Record(1);
        // The first argument is the record being kept and the second the one given up, so it is
        // the second object that the read below returns.
        Assert.True(SpareRecords.SpareIfSame(Record(1), dropped));
        var bytes = Reply(Record(1), Record(2));

        var first = Read(bytes);
        var second = Read(bytes);

        Assert.Same(dropped, first.Records![0]);
        Assert.Equal(Bytes(Record(2)), Bytes(first.Records[1]));
        // Tail follows the records, so it reads correctly only if using a spare leaves the reader
        // exactly behind the record's bytes.
        Assert.Equal("tail", first.Tail);
        Assert.NotSame(dropped, second.Records![0]);
        Assert.Equal(Bytes(dropped), Bytes(second.Records[0]));
    }

    public static TheoryData<string, Action<SpareRecord>> Changes => new()
    {
        { "the id", static record => record.Id++ },
        { "a nested text", static record => record.Values!.Names![1] = "z" },
        { "a nested choice", static record => record.Values!.Kind = SampleKind.Archer },
        { "a nested tuple", static record => record.Values!.Wide = (1, 2, 3, 4, 5, 6, 7, 9) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ARecordThatDiffers_IsNotSpared_NorASpareChangedSince(string change, Action<SpareRecord> apply)
    {
        var changed = Record(10);
        apply(changed);
        Assert.False(SpareRecords.SpareIfSame(Record(10), changed), change);

        var spare = Record(11);
        Assert.True(SpareRecords.SpareIfSame(Record(11), spare));
        var bytes = Reply(Record(11));
        // The change comes after the spare was accepted and the reply written. The spare no longer
        // matches those bytes, so the read must build a new record.
        apply(spare);

        var read = Read(bytes).Records![0];
        Assert.NotSame(spare, read);
        Assert.Equal(Bytes(Record(11)), Bytes(read));
    }

    [Fact]
    public void TheHeldRecordItself_IsNeverSpared()
    {
        var held = Record(20);

        // The two are equal, so the answer is true, but the object is still in use by its holder.
        // Handing it out would let two owners share one record.
        Assert.True(SpareRecords.SpareIfSame(held, held));
        Assert.NotSame(held, Read(Reply(Record(20))).Records![0]);
    }

    // The spare is looked for by passing over the record's bytes first: cut anywhere, the input reads (or fails) as it
    // does with no spare at all.
    [Fact]
    public void CutInput_ReadsAsWithoutSpares()
    {
        var bytes = Reply(Record(30), Record(31));
        // ToList runs all these reads now, before the first spare is offered, so they are a true
        // baseline.
        var withoutSpares = Enumerable.Range(0, bytes.Length).Select(length => Outcome(bytes[..length])).ToList();

        for (var length = 0; length < bytes.Length; length++)
        {
            // Offered again for each length, because the read before may have used up the spares.
            SpareRecords.SpareIfSame(Record(30), Record(30));
            SpareRecords.SpareIfSame(Record(31), Record(31));
            Assert.Equal(withoutSpares[length], Outcome(bytes[..length]));
        }
    }

    private static SpareRecord Record(long id) => new()
    {
        Id = id,
        Values = FilledSample.Packet(),
    };

    private static byte[] Reply(params SpareRecord[] records) =>
        PacketSerializer.Serialize(new SpareListPacket { Records = records, Tail = "tail" });

    private static SpareListPacket Read(byte[] bytes) => Assert.IsType<SpareListPacket>(Decode(bytes));

    private static byte[] Bytes(SpareRecord record) => RecordCopy.Write(record);

    private static string Outcome(byte[] bytes)
    {
        try
        {
            return Decode(bytes) is { } packet ? Convert.ToHexString(PacketSerializer.Serialize(packet)) : "none";
        }
        catch (PacketFormatException exception)
        {
            // The message is returned and not just the kind of error, so a cut must fail in the
            // same way with and without spares.
            return exception.Message;
        }
    }
}
