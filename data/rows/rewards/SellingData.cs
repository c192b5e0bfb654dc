/*
 * Lists a reward of a selling set, with its type and quantity.
 */
namespace Varnis.Data;

public sealed class SellingData : BaseData
{
    public int Quantity { get; set; }
    public long RewardId { get; set; }
    public long SetId { get; set; }
    public RewardResultType Type { get; set; }
}
