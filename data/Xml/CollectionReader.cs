/*
 * Reads repeated item elements inside a wrapper element into an array or a list. ArrayReader and
 * ListReader each pass a fresh list to ReadItems, which loops over the wrapper's children and
 * hands each matching one to the item's ValueReader. Each item read must leave the reader just
 * after that item, because the loop advances only through these calls.
 */
using System.Xml;

namespace Varnis.Data;

/// <summary>The items of a wrapper element, each an element named after the item type.</summary>
internal static class CollectionReader
{
    public static void ReadItems<TItem>(XmlReader reader, ValueReader<TItem> item, string itemName, List<TItem> into)
    {
        // A self-closing wrapper has no end element to wait for, so one Read passes it and the
        // list stays empty.
        if (reader.IsEmptyElement)
        {
            reader.Read();
            return;
        }

        reader.Read();
        while (true)
        {
            switch (reader.MoveToContent())
            {
                case XmlNodeType.Element when ValueReader.IsOurs(reader, itemName):
                    into.Add(item.ReadItem(reader));
                    break;
                case XmlNodeType.EndElement:
                    reader.Read();
                    return;
                // Skip does not advance at the end of input, so without this case the loop would
                // not finish.
                case XmlNodeType.None:
                    throw new XmlException("Unexpected end of the document.");
                default:
                    // Drops a foreign element with its whole subtree, or stray text.
                    reader.Skip();
                    break;
            }
        }
    }
}

/// <summary>An array as a wrapper element.</summary>
internal sealed class ArrayReader<TItem>(ValueReader<TItem> item, string? itemName = null)
    : ValueReader<TItem[]>(XmlShapes.ArrayName(item.XmlName))
{
    /// <summary>
    /// An explicit item name replaces the item type's own name for matching only; the wrapper's
    /// name still comes from the type.
    /// </summary>
    private readonly string _itemName = itemName ?? item.XmlName;

    public override TItem[] Read(XmlReader reader)
    {
        var items = new List<TItem>();
        CollectionReader.ReadItems(reader, item, _itemName, items);
        return items.ToArray();
    }
}

/// <summary>A list as a wrapper element.</summary>
internal sealed class ListReader<TItem>(ValueReader<TItem> item, string? itemName = null)
    : ValueReader<List<TItem>>(XmlShapes.ArrayName(item.XmlName))
{
    private readonly string _itemName = itemName ?? item.XmlName;

    public override List<TItem> Read(XmlReader reader)
    {
        var items = new List<TItem>();
        CollectionReader.ReadItems(reader, item, _itemName, items);
        return items;
    }
}
