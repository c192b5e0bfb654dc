/*
 * Pairs a count with the stackable key and quantity it requires.
 */
namespace Varnis.Data;

public sealed class SpoiledSlotOpenData : BaseData
{
    public int Count { get; set; }
    public long RequiredStackableKey { get; set; }
    public int RequiredStackableQuantity { get; set; }
}
