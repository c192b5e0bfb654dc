/*
 * Builds expected wire text piece by piece for the byte tests. Str and Raw give bare values, as
 * array elements and tuple members travel; Text, Long, Int, Bool, Enum and Tile put the presence
 * byte 01 in front, as properties travel. Join strings the pieces together into the spacing that
 * Fixture.Hex prints.
 */
using System.Text;

namespace Varnis.Shared.Tests.Packets.Fixtures;

/// <summary>Expected wire bytes written out by hand, as hex, independently of the codec.</summary>
internal static class Wire
{
    public const string Absent = "00";

    /// <summary>A sender token that nobody stamped: present, with both texts absent.</summary>
    public const string Token = "01 00 00";

    public static string Name<T>() => Str(typeof(T).FullName!);

    /// <summary>
    /// Prefixes the UTF-8 bytes with their count, seven bits per byte, lowest first, with the high
    /// bit set while more follow. For 200 bytes the first pass gives 48 with the high bit set, C8,
    /// and leaves 1, so the prefix is C8 01. The loop body runs before its test, so a count of 0
    /// still gives one byte.
    /// </summary>
    public static string Str(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        var prefix = new List<byte>();
        var length = (uint)bytes.Length;
        do
        {
            var b = (byte)(length & 0x7F);
            length >>= 7;
            prefix.Add(length > 0 ? (byte)(b | 0x80) : b);
        }
        while (length > 0);
        return Fixture.Hex([.. prefix, .. bytes]);
    }

    /// <summary>
    /// Null is the single byte 00, while an empty text is 01 00: present, with length 0.
    /// </summary>
    public static string Text(string? value) => value is null ? Absent : "01 " + Str(value);

    public static string Long(long value) => "01 " + Raw(BitConverter.GetBytes(value));

    public static string Int(int value) => "01 " + Raw(BitConverter.GetBytes(value));

    public static string Bool(bool value) => value ? "01 01" : "01 00";

    public static string Enum(string name) => "01 " + Str(name);

    public static string Tile(int x, int y) => "01 " + Raw(BitConverter.GetBytes(x)) + " " + Raw(BitConverter.GetBytes(y));

    public static string Raw(byte[] bytes) => Fixture.Hex(bytes);

    /// <summary>
    /// Skipping empty parts avoids a double space, which would break the comparison as text.
    /// </summary>
    public static string Join(params string[] parts) => string.Join(" ", parts.Where(p => p.Length > 0));
}
