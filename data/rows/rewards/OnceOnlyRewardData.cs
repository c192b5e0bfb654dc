/*
 * Describes a reward's delivery type, title and message, its expiry time and the reward module set
 * it gives.
 */
namespace Varnis.Data;

public sealed class OnceOnlyRewardData : BaseData
{
    public string? DeliveryMessage { get; set; }
    public string? DeliveryTitle { get; set; }
    public DeliveryType DeliveryType { get; set; }
    public DateTime ExpireTime { get; set; }
    public long RewardModuleSetId { get; set; }
}
