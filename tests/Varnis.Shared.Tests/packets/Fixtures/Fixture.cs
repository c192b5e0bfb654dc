using System.Globalization;
using Varnis.Packets;

namespace Varnis.Shared.Tests.Packets.Fixtures;

internal static class Fixture
{
    /// <summary>The packet classes of the tests, admitted as the decoder's fixed table.</summary>
    public static readonly PacketTypeTable Types = new(typeof(Fixture).Assembly.GetTypes());

    public static byte[] Bytes(string hex) =>
        [.. hex.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(b => byte.Parse(b, NumberStyles.HexNumber, CultureInfo.InvariantCulture))];

    public static string Hex(byte[] bytes) => Convert.ToHexString(bytes).Chunk(2).Aggregate(
        new System.Text.StringBuilder(),
        (sb, pair) => sb.Append(sb.Length > 0 ? " " : string.Empty).Append(pair)).ToString();

    /// <summary>A text as it travels: length prefix and UTF-8 bytes, written out as hex.</summary>
    public static string Text(string value) => Hex(PacketWriter.EncodeString(value));

    public static Packet? Decode(byte[] bytes) => PacketDeserializer.Deserialize(bytes, Types);
}
