using System.Xml;

namespace Varnis.Data;

/// <summary>The items of a wrapper element, each an element named after the item type.</summary>
internal static class CollectionReader
{
    public static void ReadItems<TItem>(XmlCursor cursor, ValueReader<TItem> item, byte[] itemName, List<TItem> into)
    {
        var sink = new ListSink<TItem>(into);
        ReadItems(cursor, item, itemName, ref sink);
    }

    public static void ReadItems<TItem, TSink>(XmlCursor cursor, ValueReader<TItem> item, byte[] itemName, ref TSink into)
        where TSink : struct, IItemSink<TItem>
    {
        if (cursor.IsEmptyElement)
        {
            cursor.Read();
            return;
        }

        cursor.Read();
        while (true)
        {
            switch (cursor.NodeType)
            {
                case XmlNodeType.Element when cursor.IsNamed(itemName):
                    into.Add(item.ReadItem(cursor));
                    break;
                case XmlNodeType.EndElement:
                    cursor.Read();
                    return;
                case XmlNodeType.None:
                    throw cursor.Error("Unexpected end of the document.");
                default:
                    cursor.Skip();
                    break;
            }
        }
    }
}

/// <summary>Where the items of a wrapper element go, as a struct so that each kind of target gets its own code.</summary>
internal interface IItemSink<TItem>
{
    void Add(TItem item);
}

internal readonly struct ListSink<TItem>(List<TItem> list) : IItemSink<TItem>
{
    public void Add(TItem item) => list.Add(item);
}

/// <summary>Items straight into an array; one of the expected size is handed out as it is, without a copy.</summary>
internal struct ArraySink<TItem>(int capacity) : IItemSink<TItem>
{
    private TItem[] _items = capacity == 0 ? [] : new TItem[capacity];
    private int _count;

    public void Add(TItem item)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, Math.Max(4, _items.Length * 2));
        }

        _items[_count++] = item;
    }

    public readonly TItem[] ToArray() => _count == _items.Length ? _items : _items.AsSpan(0, _count).ToArray();
}

/// <summary>An array as a wrapper element.</summary>
internal sealed class ArrayReader<TItem>(ValueReader<TItem> item, string? itemName = null)
    : ValueReader<TItem[]>(XmlShapes.ArrayName(item.XmlName))
{
    private readonly byte[] _itemName = itemName is null ? item.XmlNameUtf8 : System.Text.Encoding.UTF8.GetBytes(itemName);

    public override TItem[] Read(XmlCursor cursor) => Read(cursor, 0);

    /// <summary>The array with room for <paramref name="capacity"/> items from the start, so a large table grows no copies.</summary>
    public TItem[] Read(XmlCursor cursor, int capacity)
    {
        var items = new ArraySink<TItem>(capacity);
        CollectionReader.ReadItems(cursor, item, _itemName, ref items);
        return items.ToArray();
    }

    /// <summary>An upper bound of the items of a document whose root is an array of them: the item start tags.</summary>
    public int CountItems(byte[] document)
    {
        var tag = new byte[_itemName.Length + 1];
        tag[0] = (byte)'<';
        _itemName.CopyTo(tag, 1);
        return document.AsSpan().Count(tag);
    }
}

/// <summary>A list as a wrapper element.</summary>
internal sealed class ListReader<TItem>(ValueReader<TItem> item)
    : ValueReader<List<TItem>>(XmlShapes.ArrayName(item.XmlName))
{
    public override List<TItem> Read(XmlCursor cursor)
    {
        var items = new List<TItem>();
        CollectionReader.ReadItems(cursor, item, item.XmlNameUtf8, items);
        return items;
    }
}
