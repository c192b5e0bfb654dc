/*
 * Pairs a troop type with a count; without BaseData it has no key and cannot go into a DataCache.
 */
namespace Varnis.Data;

public sealed class TroopCapacity
{
    public int Count { get; set; }
    public TroopType Type { get; set; }
}
