namespace Varnis.Packets;

/// <summary>An array: its 32-bit count, then every element with no presence byte of its own.</summary>
internal static class ArrayCodec<TElement>
{
    public static void Write(PacketWriter writer, TElement[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        writer.WriteInt32(array.Length);
        var write = ValueCodec<TElement>.Writer;
        foreach (var element in array)
        {
            write(writer, element);
        }
    }

    public static TElement[] Read(PacketReader reader)
    {
        var count = reader.ReadCount(ValueCodec<TElement>.MinSize);
        if (count == 0)
        {
            return [];
        }
        var read = ValueCodec<TElement>.Reader;
        var array = new TElement[count];
        for (var i = 0; i < array.Length; i++)
        {
            array[i] = read(reader);
        }
        return array;
    }
}
