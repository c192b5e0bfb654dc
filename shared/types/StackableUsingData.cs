/*
 * Pairs a stackable's instance id with the quantity to use from it.
 */
namespace Varnis.Shared;

public struct StackableUsingData
{
    public long StackableInstanceId { get; set; }
    public int UseStackableQuantity { get; set; }
}
