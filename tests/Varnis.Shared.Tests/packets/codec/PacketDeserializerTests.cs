/*
 * Covers how reading picks a packet class and how it ends on bad input. An unknown name gives
 * null, malformed bytes give PacketFormatException, and a length outside the buffer gives an
 * argument error. Outcome turns a read into text, so that two ways of reading the same bytes can
 * be compared.
 */
using Varnis.Packets;
using Varnis.Shared.Tests.Packets.Fixtures;
using static Varnis.Shared.Tests.Packets.Fixtures.Fixture;

namespace Varnis.Shared.Tests.Packets.Codec;

public sealed class PacketDeserializerTests
{
    /// <summary>
    /// The name must match exactly, including case, and must belong to a concrete packet class:
    /// other system types, nested values, enumerations and the base classes Packet and ReplyPacket
    /// all give null. The empty name is still one byte, 00, unlike empty input, which is a format
    /// error.
    /// </summary>
    public static TheoryData<string> NamesOfNoPacket => new()
    {
        "",
        "   ",
        "Varnis.Packets.NoSuchPacket",
        "varnis.packets.ping",
        "Varnis.Packets.P\u00efng",
        "System.String",
        "System.Diagnostics.Process",
        typeof(SampleBody).FullName!,
        typeof(SampleKind).FullName!,
        typeof(Packet).FullName!,
        typeof(ReplyPacket).FullName!,
    };

    [Theory]
    [MemberData(nameof(NamesOfNoPacket))]
    public void ANameOfNoPacketClassGivesNone(string name)
    {
        var bytes = Bytes(Text(name) + " 01 01 00 00");

        Assert.Null(Decode(bytes));
        Assert.Null(PacketDeserializer.Deserialize(bytes));
    }

    [Fact]
    public void OnlyThisAssemblysPacketClassesAreKnownByDefault()
    {
        // SampleReply is written without trouble, but reading it needs the fixtures' type list;
        // without that list its name counts as unknown.
        Assert.Null(PacketDeserializer.Deserialize(PacketSerializer.Serialize(new SampleReply())));
        Assert.IsType<Ping>(PacketDeserializer.Deserialize(PacketSerializer.Serialize(new Ping())));
    }

    [Fact]
    public void OnlyTheFilledPartOfALargerBufferIsRead()
    {
        var bytes = PacketSerializer.Serialize(new AllianceChatMessage
        {
            Message = "hello",
            SenderToken = new PacketSenderToken { DeviceHash = "device", MemberId = "member" },
        });
        var buffer = new byte[bytes.Length + 16];
        bytes.CopyTo(buffer, 0);

        // Each length is read twice, from an exact slice and from the larger buffer with that
        // length given. The results must match, errors included, so bytes past the length have no
        // influence.
        for (var length = 0; length <= bytes.Length; length++)
        {
            Assert.Equal(Outcome(() => PacketDeserializer.Deserialize(bytes[..length])), Outcome(() => PacketDeserializer.Deserialize(buffer, length)));
        }

        Assert.Throws<ArgumentOutOfRangeException>(() => PacketDeserializer.Deserialize(bytes, bytes.Length + 1));
    }

    // Reads share one reader a thread: a read that failed part way through nested values, or a longer input before a
    // shorter one, leaves nothing (position, nesting, bytes) for the next read.
    [Fact]
    public void AReadAfterFailedOrLongerReads_ReadsItsOwnBytesAlone()
    {
        var packet = new SamplePacket { Bodies = [new SampleBody { Label = "b" }, new SampleBody { Label = "c" }], Text = "t" };
        var bytes = PacketSerializer.Serialize(packet);
        var failed = 0;
        for (var round = 0; round < 10; round++)
        {
            // Some cuts fall between properties and read as valid packets, so only the format
            // errors are counted. The check below on that count makes sure the reader really was
            // interrupted often enough.
            for (var length = 1; length < bytes.Length; length++)
            {
                failed += Outcome(() => Decode(bytes[..length])) == "format error" ? 1 : 0;
            }
        }

        Assert.True(failed > 64, $"only {failed} failed reads");
        Assert.Equal(Convert.ToHexString(bytes), Outcome(() => Decode(bytes)));
        Assert.IsType<Ping>(PacketDeserializer.Deserialize(PacketSerializer.Serialize(new Ping())));
    }

    // The packet's bytes again, or the kind of error.
    private static string Outcome(Func<Packet?> decode)
    {
        // Writing the packet again gives a text that covers all its travelling values. Other
        // exceptions pass through and fail the test.
        try
        {
            return decode() is { } packet ? Convert.ToHexString(PacketSerializer.Serialize(packet)) : "none";
        }
        catch (PacketFormatException)
        {
            return "format error";
        }
    }

    /// <summary>
    /// Length prefixes carry seven bits a byte, so 32 bits need at most five bytes, and in the
    /// fifth only the low four bits fit: FF FF FF FF 7F is therefore too large. In the huge count,
    /// 00 skips Big, 01 marks Bodies present and FF FF FF 7F claims 2,147,483,647 elements. The row
    /// after it claims three Ids but holds eight bytes, enough for one.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "empty input", "" },
        { "name cut off", "13 56 61 72" },
        { "length prefix of six bytes", "FF FF FF FF FF 01" },
        { "length prefix that overflows 32 bits", "FF FF FF FF 7F" },
        { "length prefix cut off", "80" },
        { "text longer than the input", "05 41 42" },
        { "huge array count", Text(typeof(SamplePacket).FullName!) + " 00 01 FF FF FF 7F" },
        { "array count beyond the bytes left", Text(typeof(SamplePacket).FullName!) + " 00 00 00 00 01 03 00 00 00 01 00 00 00 00 00 00 00" },
        { "number cut off", Text(typeof(SamplePacket).FullName!) + " 01 01 02" },
        { "enumeration name the enumeration lacks", Text(typeof(MovingSample).FullName!) + " 00 00 01 05 4E 6F 6E 65 78" },
        { "enumeration name differing in case", Text(typeof(MovingSample).FullName!) + " 00 00 01 04 6E 6F 6E 65" },
        { "date-time beyond the calendar", Text(typeof(SampleReply).FullName!) + " 00 00 01 FF FF FF FF FF FF FF 3F" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedBytesFailWithTheFormatError(string why, string bytes)
    {
        var error = Record.Exception(() => Decode(Bytes(bytes)));

        Assert.True(error is PacketFormatException, $"{why}: {error?.GetType().Name ?? "no error"}");
    }

    [Fact]
    public void EveryCutOfAValidPacketGivesThePacketOrTheFormatError()
    {
        var bytes = PacketSerializer.Serialize(new SamplePacket
        {
            Bodies = [new SampleBody { Label = "b" }],
            Ids = [5],
            Names = ["n"],
            Pairs = [("p", 1)],
            Text = "t",
            Kinds = [SampleKind.Rider],
        });

        // Length zero is included, as are cuts inside the type name.
        for (var length = 0; length < bytes.Length; length++)
        {
            var cut = bytes[..length];
            var error = Record.Exception(() => Decode(cut));
            Assert.True(error is null or PacketFormatException, $"cut at {length}: {error}");
        }
    }
}
