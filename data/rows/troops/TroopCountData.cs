/*
 * Pairs a troop key with a count under a row key of its own.
 */
namespace Varnis.Data;

public sealed class TroopCountData : BaseData
{
    public long TroopCount { get; set; }
    public long TroopKey { get; set; }
}
