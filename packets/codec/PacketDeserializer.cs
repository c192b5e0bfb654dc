namespace Varnis.Packets;

/// <summary>Reads a packet from its binary form.</summary>
public static class PacketDeserializer
{
    /// <summary>
    /// The packet that the bytes encode, or null when the class name is blank, unknown or not a
    /// packet class. Malformed bytes throw <see cref="PacketFormatException"/>.
    /// </summary>
    public static Packet? Deserialize(byte[] bytes) => Deserialize(bytes, PacketTypeTable.Default);

    internal static Packet? Deserialize(byte[] bytes, PacketTypeTable types)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var reader = new PacketReader(bytes);
        var name = reader.ReadString();
        if (string.IsNullOrWhiteSpace(name))
        {
            return null;
        }
        return types.ReaderFor(name)?.Invoke(reader);
    }
}
