using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The item shop's rules that other windows share.</summary>
public static class ShopHelper
{
    /// <summary>The first shop row, of any shop, that sells the item of that key; none without the item row or a row selling it.</summary>
    public static ShopData? FindByStackableDataKey(long key)
    {
        return DataManager.Required.DataCaches.Stackable.Find(key) is { } item ? ItemTables.ShopOf(item.Key) : null;
    }

    /// <summary>How many the gold pays for at that unit price; at least 1, and 1 for a free good.</summary>
    public static long MaxQuantity(long gold, long price) => price <= 0 ? 1 : Math.Max(1, gold / price);

    /// <summary>
    /// Where a look-at scrolls the list, laid out two rows to a line: 1 − r ÷ t with r = the row's number × 0.5 and
    /// t = the row count × 0.5, both rounded to whole numbers, halves to the even one.
    /// </summary>
    public static float LookAtPosition(int index, int count)
    {
        var total = Math.Round(count * 0.5, MidpointRounding.ToEven);
        return total <= 0 ? 1f : (float)(1 - (Math.Round(index * 0.5, MidpointRounding.ToEven) / total));
    }
}
