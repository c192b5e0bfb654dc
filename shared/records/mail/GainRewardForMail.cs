/*
 * Carries one gained reward in a mail, with RewardGroup classifying it.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class GainRewardForMail
{
    public long DataKey { get; set; }
    public long Quantity { get; set; }
    public RewardGroupType RewardGroup { get; set; }
}
