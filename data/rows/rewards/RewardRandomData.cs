/*
 * Describes an entry of a random reward set; entries of a set share SetId and carry their own
 * ratio.
 */
namespace Varnis.Data;

public sealed class RewardRandomData : BaseData
{
    public int Quantity { get; set; }
    public float Ratio { get; set; }
    public long RewardId { get; set; }
    public long SetId { get; set; }
    public RewardRandomType Type { get; set; }
    public string? Desc { get; set; }
}
