/*
 * Links a reward step and its minimum time to a reward module set.
 */
namespace Varnis.Data;

public sealed class ConnectIrregularRewardData : BaseData
{
    public bool IsMust { get; set; }
    public int MinTime { get; set; }
    public long RewardModuleSetId { get; set; }
    public int Step { get; set; }
}
