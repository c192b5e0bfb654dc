/*
 * Pins the layout of whole packets: the length-prefixed full type name, then the properties in
 * name order ignoring case, each as a presence byte (00 absent, 01 present) and, if present, its
 * value. Property names are not written, so adding or renaming one can shift the bytes of those
 * after it. Expected bytes are hex text; the fixture helpers Text, Bytes and Hex convert to and
 * from it. Sample packets are read through Decode, because the default lookup of
 * PacketDeserializer knows Ping but not the test types.
 */
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using Varnis.Shared.Tests.Packets.Fixtures;
using static Varnis.Shared.Tests.Packets.Fixtures.Fixture;

namespace Varnis.Shared.Tests.Packets.Codec;

/// <summary>Whole packets as bytes, both ways.</summary>
public sealed class PacketBytesTests
{
    /// <summary>
    /// The length 0x13 is 19, the characters in Varnis.Packets.Ping, so the name takes 20 bytes
    /// with its prefix.
    /// </summary>
    private const string PingName = "13 56 61 72 6E 69 73 2E 50 61 63 6B 65 74 73 2E 50 69 6E 67";

    // Error, Exit, MaintenanceTime, Result, Retry, RetryReason, SenderToken, SyncError.
    private const string FreshReplyBody =
        "01 00 01 00 01 00 00 00 00 00 00 00 00 01 00 01 00 "
        + "01 1B 41 6C 6C 69 61 6E 63 65 4D 65 6D 62 65 72 41 6C 72 65 61 64 79 4A 6F 69 6E 65 64 "
        + "01 00 00 01 00";

    [Fact]
    public void APingWithASenderTokenIsTwentyNineBytes()
    {
        // After the 20 name bytes, 01 marks the token present, and each of its texts takes 4
        // bytes: presence, length 02 and two letters. That makes 20 + 1 + 4 + 4 = 29.
        var ping = new Ping { SenderToken = new PacketSenderToken { DeviceHash = "d1", MemberId = "m1" } };
        const string expected = PingName + " 01 01 02 64 31 01 02 6D 31";

        var bytes = PacketSerializer.Serialize(ping);
        // Reading starts from the expected text and not from the bytes just written, so writer and
        // reader are each held to the layout and cannot pass by sharing the same mistake.
        var read = Assert.IsType<Ping>(PacketDeserializer.Deserialize(Bytes(expected)));

        Assert.Equal(expected, Hex(bytes));
        Assert.Equal(29, bytes.Length);
        Assert.Equal("d1", read.SenderToken.DeviceHash);
        Assert.Equal("m1", read.SenderToken.MemberId);
    }

    [Fact]
    public void AFreshReplyWritesItsEightBaseProperties()
    {
        // Default values are still written as present: Error is 01 00 and Result is 01 00, an
        // empty text. The sender token is 01 00 00, a present object whose two texts are both
        // absent, which is why DeviceHash reads back as null while Result reads back as empty.
        var expected = Text(typeof(SampleReply).FullName!) + " " + FreshReplyBody;

        var bytes = PacketSerializer.Serialize(new SampleReply());
        var read = Assert.IsType<SampleReply>(Decode(Bytes(expected)));

        Assert.Equal(expected, Hex(bytes));
        Assert.Equal(string.Empty, read.Result);
        Assert.Equal(RetryReasonType.AllianceMemberAlreadyJoined, read.RetryReason);
        Assert.Null(read.SenderToken.DeviceHash);
    }

    [Fact]
    public void AReplyReadsBackItsFlagsAndDropsTheAttachedRequest()
    {
        var reply = new SampleReply
        {
            Error = true,
            Exit = true,
            MaintenanceTime = new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc),
            Result = "NotEnough",
            Retry = true,
            RetryReason = RetryReasonType.Undefined,
            SyncError = true,
            RequestPacket = new Ping(),
        };

        var read = Assert.IsType<SampleReply>(Decode(PacketSerializer.Serialize(reply)));

        Assert.True(read.IsFailed && read.Exit && read.Retry && read.SyncError);
        Assert.Equal(reply.MaintenanceTime, read.MaintenanceTime);
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, read.MaintenanceTime.Kind);
        Assert.Equal("NotEnough", read.Result);
        Assert.Equal(RetryReasonType.Undefined, read.RetryReason);
        Assert.Null(read.RequestPacket);
    }

    [Fact]
    public void AbsentAndEmptyArraysDiffer()
    {
        // A null array is the single byte 00. An empty one is 01 followed by a four-byte count of
        // zero. Number follows as 01 2A 00 00 00, its default of 42.
        var name = Text(typeof(DefaultsPacket).FullName!);
        var absent = new DefaultsPacket { Filled = null!, Missing = null };
        var empty = new DefaultsPacket { Filled = [], Missing = [] };
        // Filled, Missing, Number, SenderToken.
        const string absentBody = "00 00 01 2A 00 00 00 01 00 00";
        const string emptyBody = "01 00 00 00 00 01 00 00 00 00 01 2A 00 00 00 01 00 00";

        Assert.Equal(name + " " + absentBody, Hex(PacketSerializer.Serialize(absent)));
        Assert.Equal(name + " " + emptyBody, Hex(PacketSerializer.Serialize(empty)));

        var readAbsent = Assert.IsType<DefaultsPacket>(Decode(Bytes(name + " " + absentBody)));
        var readEmpty = Assert.IsType<DefaultsPacket>(Decode(Bytes(name + " " + emptyBody)));
        // An absent property is left as the new packet set it, so a Filled written as null comes
        // back as its default [7], while Missing, which has no default, stays null.
        Assert.Equal([7], readAbsent.Filled);
        Assert.Null(readAbsent.Missing);
        Assert.Empty(readEmpty.Filled);
        Assert.Empty(readEmpty.Missing!);
    }

    /// <summary>
    /// The rows grow one body step by step: nothing; Filled with count 1 and value 5; a 00 for
    /// Missing; Number as 9; then the sender token and three surplus bytes. Properties the body
    /// does not reach keep their defaults, so Number stays 42 until the fourth row.
    /// </summary>
    [Theory]
    [InlineData("", 7, 42)]
    [InlineData("01 01 00 00 00 05 00 00 00 00 00 00 00", 5, 42)]
    [InlineData("01 01 00 00 00 05 00 00 00 00 00 00 00 00", 5, 42)]
    [InlineData("01 01 00 00 00 05 00 00 00 00 00 00 00 00 01 09 00 00 00", 5, 9)]
    [InlineData("01 01 00 00 00 05 00 00 00 00 00 00 00 00 01 09 00 00 00 01 00 00 EE EE EE", 5, 9)]
    public void ABodyMayStopBetweenPropertiesAndTrailingBytesAreIgnored(string body, long filled, int number)
    {
        var read = Assert.IsType<DefaultsPacket>(Decode(Bytes(Text(typeof(DefaultsPacket).FullName!) + " " + body)));

        Assert.Equal([filled], read.Filled);
        Assert.Equal(number, read.Number);
    }

    [Fact]
    public void MovingEventsTravelBetweenPositionAndType()
    {
        var time = new DateTime(2021, 3, 4, 0, 0, 0, DateTimeKind.Utc);
        var packet = new MovingSample
        {
            MovingEventPosition = 3,
            MovingEvents = [(0.5f, time, SampleKind.Rider)],
            MovingEventType = SampleKind.Footman,
        };
        // MovingEvents comes before MovingEventType only because case is ignored; an ordinal sort
        // would put the capital T before the small s and swap them. The list is a four-byte count,
        // then each tuple's items back to back with no presence bytes: 0.5f as 00 00 00 3F, the
        // eight bytes of ToBinary, and Rider as text.
        var expected = Text(typeof(MovingSample).FullName!)
            + " 01 03 00 00 00"
            + " 01 01 00 00 00 00 00 00 3F " + Hex(BitConverter.GetBytes(time.ToBinary())) + " 05 52 69 64 65 72"
            + " 01 07 46 6F 6F 74 6D 61 6E"
            + " 01 00 00";

        Assert.Equal(expected, Hex(PacketSerializer.Serialize(packet)));
        var read = Assert.IsType<MovingSample>(Decode(Bytes(expected)));
        Assert.Equal(packet.MovingEvents, read.MovingEvents);
        Assert.Equal(SampleKind.Footman, read.MovingEventType);
    }

    [Fact]
    public void EveryKindRoundTrips()
    {
        // The values lean towards edges: extreme numbers, text beyond ASCII, an empty label beside
        // a null one, an enumeration value without a name (99), and a tuple of eight, which .NET
        // stores as seven items and a nested rest.
        var packet = new SamplePacket
        {
            Big = long.MinValue,
            Bodies = [new SampleBody { Count = 1, Label = "one" }, new SampleBody()],
            Body = new SampleBody { Count = -5, Label = "" },
            Flag = true,
            Ids = [1, 2, 3],
            Image = [0, 255, 16],
            Kind = SampleKind.Archer,
            Kinds = [SampleKind.None, (SampleKind)99],
            Letter = 'Ж',
            Names = ["а", "b"],
            Number = int.MaxValue,
            Pairs = [("x", 9)],
            Precise = Math.PI,
            Ratio = float.Epsilon,
            Short = short.MinValue,
            Small = 200,
            Text = "héllo 世界",
            Tile = new Hex(1000, 1),
            Wide = (1, 2, 3, 4, 5, 6, 7, 8),
            Value = new SampleValue { Id = 77, Note = "v" },
            When = new DateTime(1999, 12, 31, 23, 59, 59, DateTimeKind.Utc),
            SenderToken = new PacketSenderToken { DeviceHash = "d", MemberId = null },
        };

        var bytes = PacketSerializer.Serialize(packet);
        var read = Assert.IsType<SamplePacket>(Decode(bytes));

        // Writing the read packet again compares every property that travels without needing
        // equality on the nested classes. The checks below then look at single values directly.
        Assert.Equal(bytes, PacketSerializer.Serialize(read));
        Assert.Equal("one", read.Bodies![0].Label);
        Assert.Null(read.Bodies[1].Label);
        Assert.Equal(packet.Wide, read.Wide);
        Assert.Equal(packet.Text, read.Text);
        Assert.Equal(packet.Tile, read.Tile);
        Assert.Equal(packet.Kinds, read.Kinds);
    }

    [Fact]
    public void ReadOnlyPropertiesAndFieldsNeverTravel()
    {
        var bytes = PacketSerializer.Serialize(new SamplePacket { Number = 4 });
        var wireNames = WireProperties.Of(typeof(SamplePacket)).Select(p => p.Name);

        Assert.DoesNotContain("Twice", wireNames);
        Assert.DoesNotContain("Name", wireNames);
        Assert.Equal(4, Assert.IsType<SamplePacket>(Decode(bytes)).Number);
    }

    [Fact]
    public void AnUnsupportedNumberKindFailsBothWays()
    {
        // The failure belongs to the value and not to the packet class: a Count marked present
        // with 01 is refused, but one marked absent with 00 never reaches the number, so the
        // packet still reads.
        var name = Text(typeof(UnsignedPacket).FullName!);

        Assert.Throws<PacketFormatException>(() => PacketSerializer.Serialize(new UnsignedPacket()));
        Assert.Throws<PacketFormatException>(() => Decode(Bytes(name + " 01 05 00 00 00")));
        Assert.IsType<UnsignedPacket>(Decode(Bytes(name + " 00")));
    }
}
