/*
 * Puts a quantity of a random reward set into the module set SetId.
 */
namespace Varnis.Data;

public sealed class RewardModuleData : BaseData
{
    public int Quantity { get; set; }
    public long RewardRandomSetId { get; set; }
    public long SetId { get; set; }
}
