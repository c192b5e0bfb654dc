/*
 * Links a slot to a from index and a to index, fixed at construction because the properties have
 * no setters.
 */
namespace Varnis.Data;

public sealed class FinishChargePosition
{
    public FinishChargePosition(int slotIndex, int from, int to)
    {
        SlotIndex = slotIndex;
        FromIndex = from;
        ToIndex = to;
    }

    public int FromIndex { get; }
    public int SlotIndex { get; }
    public int ToIndex { get; }

    public static FinishChargePosition Create(int slot, int from, int to) => new(slot, from, to);
}
