/*
 * Identifies a reward by type and data key, with a 64-bit quantity.
 */
using Varnis.Data;

namespace Varnis.Shared;

public sealed class MailRewardContext
{
    public long DataKey { get; set; }
    public long Quantity { get; set; }
    public RewardResultType Type { get; set; }
}
