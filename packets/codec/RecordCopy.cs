namespace Varnis.Packets;

/// <summary>
/// A record's body in the binary packet form, for keeping a copy that later changes to the record do not reach; read
/// back, it gives a new record equal to the one written.
/// </summary>
public static class RecordCopy
{
    private const int InitialCapacity = 512;
    private const int MaxRetainedCapacity = 64 * 1024;

    [ThreadStatic]
    private static PacketWriter? _cachedWriter;

    public static byte[] Write<T>(T record)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(record);
        var writer = _cachedWriter ?? new PacketWriter(InitialCapacity);
        _cachedWriter = null;
        try
        {
            writer.Reset();
            BodyCodec<T>.Write(writer, record);
            return writer.ToArray();
        }
        finally
        {
            if (writer.Capacity <= MaxRetainedCapacity)
            {
                _cachedWriter = writer;
            }
        }
    }

    public static T Read<T>(byte[] bytes)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return BodyCodec<T>.Read(new PacketReader(bytes));
    }
}
