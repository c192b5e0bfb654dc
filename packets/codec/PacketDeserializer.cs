using System.Text;

namespace Varnis.Packets;

/// <summary>Reads a packet from its binary form.</summary>
public static class PacketDeserializer
{
    // Every packet class name is short ASCII: it is looked up from the stack, without a string per packet.
    private const int MaxStackName = 256;

    /// <summary>
    /// The packet that the bytes encode, or null when the class name is blank, unknown or not a
    /// packet class. Malformed bytes throw <see cref="PacketFormatException"/>.
    /// </summary>
    public static Packet? Deserialize(byte[] bytes) => Deserialize(bytes, PacketTypeTable.Default);

    // One reader a thread, taken for a read and given back after it, so a reply makes no reader; a read within a read
    // (none today) would make its own.
    [ThreadStatic]
    private static PacketReader? _cachedReader;

    /// <summary>As <see cref="Deserialize(byte[])"/>, of the first <paramref name="length"/> bytes only (a pooled buffer's filled part).</summary>
    public static Packet? Deserialize(byte[] bytes, int length) => Deserialize(bytes, length, PacketTypeTable.Default);

    internal static Packet? Deserialize(byte[] bytes, PacketTypeTable types)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Deserialize(bytes, bytes.Length, types);
    }

    private static Packet? Deserialize(byte[] bytes, int length, PacketTypeTable types)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var reader = _cachedReader ?? new PacketReader([]);
        _cachedReader = null;
        try
        {
            reader.Restart(bytes, length);
            return Read(reader, types);
        }
        finally
        {
            reader.Release();
            _cachedReader = reader;
        }
    }

    private static Packet? Read(PacketReader reader, PacketTypeTable types)
    {
        var bytes = reader.ReadStringBytes();
        if (bytes.Length <= MaxStackName && Ascii.IsValid(bytes))
        {
            Span<char> chars = stackalloc char[bytes.Length];
            Ascii.ToUtf16(bytes, chars, out _);
            return chars.IsWhiteSpace() ? null : types.ReaderFor(chars)?.Invoke(reader);
        }

        var name = Encoding.UTF8.GetString(bytes);
        return string.IsNullOrWhiteSpace(name) ? null : types.ReaderFor(name)?.Invoke(reader);
    }
}
