/*
 * Pins the bytes of single values, without a packet name around them. Values pairs each value with
 * its hex text, and Encodes and Decodes run the same table in opposite directions. Codec finds the
 * generic codec for a value's run-time type by reflection.
 */
using System.Globalization;
using System.Reflection;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using Varnis.Shared.Tests.Packets.Fixtures;
using static Varnis.Shared.Tests.Packets.Fixtures.Fixture;

namespace Varnis.Shared.Tests.Packets.Codec;

public sealed class ValueEncodingTests
{
    /// <summary>
    /// Numbers are little-endian. A text's length counts UTF-8 bytes, so é is 02 C3 A9, while a
    /// single character has no length at all. A length of 200 needs two bytes: its low seven bits
    /// are 0x48, marked as continued to give C8, then 01. Enumerations travel by name, or as
    /// decimal digits when the value has none, so -12 is 03 2D 31 32. The two 2020 dates differ
    /// only in the last byte, 48 against 08, where the kind is kept. Items of arrays and tuples
    /// have no presence byte, but properties of nested objects do.
    /// </summary>
    public static TheoryData<object, string> Values => new()
    {
        { true, "01" },
        { false, "00" },
        { (byte)0xAB, "AB" },
        { (short)-2, "FE FF" },
        { 1, "01 00 00 00" },
        { -1, "FF FF FF FF" },
        { 0x0102030405060708L, "08 07 06 05 04 03 02 01" },
        { 1.5f, "00 00 C0 3F" },
        { -2.0, "00 00 00 00 00 00 00 C0" },
        { 'A', "41" },
        { 'é', "C3 A9" },
        { '€', "E2 82 AC" },
        { "", "00" },
        { "d1", "02 64 31" },
        { "é", "02 C3 A9" },
        { new string('x', 127), "7F " + string.Join(" ", Enumerable.Repeat("78", 127)) },
        { new string('x', 200), "C8 01 " + string.Join(" ", Enumerable.Repeat("78", 200)) },
        { new Hex(500, 500), "F4 01 00 00 F4 01 00 00" },
        { new Hex(-1, 2), "FF FF FF FF 02 00 00 00" },
        { new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), "00 00 7C 8B 4D 8E D7 48" },
        { new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Unspecified), "00 00 7C 8B 4D 8E D7 08" },
        { default(DateTime), "00 00 00 00 00 00 00 00" },
        { SampleKind.Archer, "06 41 72 63 68 65 72" },
        { SampleKind.Ärmel, "06 C3 84 72 6D 65 6C" },
        { (SampleKind)7, "01 37" },
        { (SampleKind)(-12), "03 2D 31 32" },
        { RetryReasonType.AllianceMemberAlreadyJoined, "1B 41 6C 6C 69 61 6E 63 65 4D 65 6D 62 65 72 41 6C 72 65 61 64 79 4A 6F 69 6E 65 64" },
        { new long[] { 1, -1 }, "02 00 00 00 01 00 00 00 00 00 00 00 FF FF FF FF FF FF FF FF" },
        { Array.Empty<long>(), "00 00 00 00" },
        { new byte[] { 9, 8 }, "02 00 00 00 09 08" },
        { new[] { "a", "" }, "02 00 00 00 01 61 00" },
        { new[] { SampleKind.Rider }, "01 00 00 00 05 52 69 64 65 72" },
        { ("n", 5L), "01 6E 05 00 00 00 00 00 00 00" },
        { (1, 2, 3, 4, 5, 6, 7, "h"), "01 00 00 00 02 00 00 00 03 00 00 00 04 00 00 00 05 00 00 00 06 00 00 00 07 00 00 00 01 68" },
        { new SampleValue { Id = 3, Note = null }, "01 03 00 00 00 00 00 00 00 00" },
        { new SampleBody { Count = 2, Label = "x" }, "01 02 00 00 00 01 01 78" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Encodes(object value, string expected)
    {
        var writer = new PacketWriter(16);
        Codec(value.GetType(), "Write").Invoke(null, [writer, value]);

        Assert.Equal(expected, Hex(writer.ToArray()));
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void Decodes(object expected, string bytes)
    {
        var reader = new PacketReader(Bytes(bytes));
        var value = Codec(expected.GetType(), "Read").Invoke(null, [reader]);

        // Reading must use up exactly the value's bytes; a leftover would shift whatever follows
        // it in a packet.
        Assert.True(reader.AtEnd);
        // SampleBody is compared through its description, here "2:x"; for arrays, Assert.Equal
        // compares the elements.
        Assert.Equal(expected is SampleBody ? Describe(expected) : expected, value is SampleBody ? Describe(value) : value);
    }

    [Fact]
    public void ANullArrayOrTupleElementFailsTheWrite()
    {
        var writer = new PacketWriter(16);

        // Items have no presence byte, so null cannot be expressed and the write must fail. The
        // codecs are called directly because reflection would wrap the exception in a
        // TargetInvocationException, which Assert.Throws would not accept.
        Assert.Throws<PacketFormatException>(() => ArrayCodec<string>.Write(writer, ["a", null!]));
        Assert.Throws<PacketFormatException>(() => ArrayCodec<SampleBody>.Write(writer, [null!]));
        Assert.Throws<PacketFormatException>(() => ValueCodec<(string, long)>.Write(writer, (null!, 1)));
    }

    private static MethodInfo Codec(Type type, string name)
    {
        // Enumerations have a codec class of their own; arrays, tuples and the rest go through
        // ValueCodec.
        var codec = type.IsEnum ? typeof(EnumCodec<>) : typeof(ValueCodec<>);
        return codec.MakeGenericType(type).GetMethod(name, BindingFlags.Public | BindingFlags.Static)!;
    }

    private static string Describe(object body) => body is SampleBody b
        ? string.Create(CultureInfo.InvariantCulture, $"{b.Count}:{b.Label}")
        : body.ToString()!;
}
