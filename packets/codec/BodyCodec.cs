namespace Varnis.Packets;

/// <summary>
/// The body of a class or value type: its wire properties in wire order, each behind a presence
/// byte. The writer and reader are compiled once per type, so encoding walks the properties
/// without reflection or name lookups.
/// </summary>
internal static class BodyCodec<T>
{
    public static readonly int MinSize = WireProperties.Of(typeof(T)).Length > 0 ? 1 : 0;

    private static readonly Action<PacketWriter, T> Writer = BodyCompiler.CompileWriter<T>();
    private static readonly Func<PacketReader, T> Reader = BodyCompiler.CompileReader<T>();

    public static void Write(PacketWriter writer, T value) => Writer(writer, value);

    public static T Read(PacketReader reader)
    {
        if (SparePool<T>.InUse && SparePool<T>.TryTake(reader, out var spare))
        {
            return spare;
        }

        reader.Enter();
        var value = Reader(reader);
        reader.Leave();
        return value;
    }
}
