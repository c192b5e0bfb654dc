using System.Text;

namespace Varnis.StandInServer;

/// <summary>
/// The wire form of a text (a 7-bit length prefix, then UTF-8), written here rather than by the
/// codec so that faults can name classes the codec would refuse and cut packets where it would not.
/// </summary>
internal static class WireText
{
    public static byte[] Encode(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return [.. Prefix(bytes.Length), .. bytes];
    }

    /// <summary>A packet's bytes kept only up to the middle of its class name, which no reader can accept.</summary>
    public static byte[] CutInsideName(byte[] packet, string fullClassName)
    {
        var nameBytes = Encoding.UTF8.GetByteCount(fullClassName);
        return packet[..(Prefix(nameBytes).Count + (nameBytes / 2))];
    }

    private static List<byte> Prefix(int length)
    {
        var prefix = new List<byte>();
        var rest = (uint)length;
        do
        {
            var low = (byte)(rest & 0x7F);
            rest >>= 7;
            prefix.Add(rest > 0 ? (byte)(low | 0x80) : low);
        }
        while (rest > 0);
        return prefix;
    }
}
