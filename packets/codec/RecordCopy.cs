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
        where T : class => Rewrite(record, current: null);

    /// <summary>The record's copy: <paramref name="current"/> itself when it already holds the same body.</summary>
    public static byte[] Rewrite<T>(T record, byte[]? current)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(record);
        var writer = RentWriter();
        try
        {
            BodyCodec<T>.Write(writer, record);
            return current is not null && writer.Written.SequenceEqual(current) ? current : writer.ToArray();
        }
        finally
        {
            ReturnWriter(writer);
        }
    }

    public static T Read<T>(byte[] bytes)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return BodyCodec<T>.Read(new PacketReader(bytes));
    }

    internal static PacketWriter RentWriter()
    {
        var writer = _cachedWriter ?? new PacketWriter(InitialCapacity);
        _cachedWriter = null;
        writer.Reset();
        return writer;
    }

    internal static void ReturnWriter(PacketWriter writer)
    {
        if (writer.Capacity <= MaxRetainedCapacity)
        {
            _cachedWriter = writer;
        }
    }
}
