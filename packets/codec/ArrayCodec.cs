namespace Varnis.Packets;

/// <summary>
/// An array: its 32-bit count, then every element with no presence byte of its own. A record may end with the input
/// and take no bytes, so an element that would start at the end of the input is refused: a short reply cannot claim
/// more records than its bytes can hold.
/// </summary>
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
        var minSize = ValueCodec<TElement>.MinSize;
        var count = reader.ReadCount(minSize);
        if (count == 0)
        {
            return [];
        }
        var read = ValueCodec<TElement>.Reader;
        var array = new TElement[count];
        for (var i = 0; i < array.Length; i++)
        {
            reader.ExpectElement(minSize, i, count);
            array[i] = read(reader);
        }
        return array;
    }
}
