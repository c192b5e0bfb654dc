/*
 * Names an initial item by type and key, with its count.
 */
namespace Varnis.Data;

public sealed class InitialItemData : BaseData
{
    public InitialItemType ItemType { get; set; }
    public long TypeKey { get; set; }
    public int Count { get; set; }
}
