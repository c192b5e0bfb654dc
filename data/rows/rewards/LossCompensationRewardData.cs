/*
 * Lists compensation for a castle level as keys and amounts matched by index; either array may be
 * null.
 */
namespace Varnis.Data;

public sealed class LossCompensationRewardData : BaseData
{
    public int CastleLevel { get; set; }
    public int[]? RewardStackableAmounts { get; set; }
    public long[]? RewardStackableKeys { get; set; }
}
