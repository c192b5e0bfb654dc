using Varnis.Packets;

namespace Varnis.Shared.Tests.Packets.Codec;

/// <summary>
/// A reply whose record array claims as many records as it has bytes left, followed by zero bytes (every property
/// absent) and then the end: the records that fit are read and one that would start at the end is refused, so the
/// decoded records never take more than a small multiple of the reply's bytes. A last record cut short by the end
/// is still read.
/// </summary>
public sealed class RecordArrayBoundTests
{
    // What a record may cost for each byte of its input: its object and its place in the array.
    private const long AllowancePerByte = 48;
    private const long Allowance = 64 * 1024;

    public static TheoryData<string, int, bool> Arrays() => new()
    {
        { nameof(MyGameDataReply.UserDataRecords), 64 * 1024, true },
        { nameof(MyGameDataReply.UserDataRecords), 2, true },
        { nameof(MyGameDataReply.UserDataRecords), 1, false },
        { nameof(MyGameDataReply.AcademyDataRecords), 64 * 1024, true },
        { nameof(MyGameDataReply.ActionPointDataRecords), 64 * 1024, true },
        { nameof(MyGameDataReply.AllianceBoxPoints), 64 * 1024, true },
    };

    [Theory]
    [MemberData(nameof(Arrays))]
    public void A_record_array_longer_than_its_input_is_refused_within_a_bound_on_allocation(string property, int count, bool refused)
    {
        var bytes = Claiming(property, count);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var error = Record.Exception(() => PacketDeserializer.Deserialize(bytes));

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(refused, error is PacketFormatException);
        Assert.True(refused || error is null, $"{error}");
        Assert.InRange(allocated, 0, Allowance + (AllowancePerByte * bytes.Length));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_record_array_whose_records_are_all_there_reads_to_the_last_one_at_the_end_of_the_input(int count)
    {
        var reply = new MyGameDataReply { AcademyDataRecords = [.. Enumerable.Range(1, count).Select(static id => new Varnis.Shared.DataRecords.AcademyDataRecord { InstanceId = id })] };
        var bytes = PacketSerializer.Serialize(reply);

        var decoded = Assert.IsType<MyGameDataReply>(PacketDeserializer.Deserialize(bytes));

        Assert.Equal(Enumerable.Range(1, count).Select(static id => (long)id), decoded.AcademyDataRecords.Select(static r => r.InstanceId));
    }

    // The reply with only the named array, its count set to the given one and followed by that many zero bytes.
    private static byte[] Claiming(string property, int count)
    {
        var empty = PacketSerializer.Serialize(new MyGameDataReply());
        var one = new MyGameDataReply();
        var array = typeof(MyGameDataReply).GetProperty(property)!;
        var element = array.PropertyType.GetElementType()!;
        var single = Array.CreateInstance(element, 1);
        single.SetValue(Activator.CreateInstance(element), 0);
        array.SetValue(one, single);
        var withOne = PacketSerializer.Serialize(one);

        // The first byte that differs is the low byte of the array's count.
        var at = empty.AsSpan().CommonPrefixLength(withOne);
        var claimed = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(claimed, count);
        return [.. empty[..at], .. claimed, .. new byte[count]];
    }
}
