namespace Varnis.Packets;

/// <summary>
/// The encoding of one value of type <typeparamref name="T"/> without a presence byte: an array
/// element, a tuple element, or the value behind a property's presence byte. Built once per type.
/// </summary>
internal static class ValueCodec<T>
{
    public static readonly Action<PacketWriter, T> Writer;
    public static readonly Func<PacketReader, T> Reader;

    /// <summary>The fewest bytes one value can take; bounds array counts when reading.</summary>
    public static readonly int MinSize;

    static ValueCodec()
    {
        (Writer, Reader, MinSize) = ValueCodecFactory.Create<T>();
    }

    public static void Write(PacketWriter writer, T value) => Writer(writer, value);

    public static T Read(PacketReader reader) => Reader(reader);
}
