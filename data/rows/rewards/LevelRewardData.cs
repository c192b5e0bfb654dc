/*
 * Links a level of a given content type to a reward module set.
 */
namespace Varnis.Data;

public sealed class LevelRewardData : BaseData
{
    public int ContentsLevel { get; set; }
    public LevelRewardType ContentsType { get; set; }
    public long RewardModuleSetId { get; set; }
}
