/*
 * Row pairing a displayed box level with its required points and reward set key.
 */
namespace Varnis.Data;

public sealed class AllianceBoxLevelData : BaseData
{
    public int DisplayLevel { get; set; }
    public int RequirePoint { get; set; }
    public long RewardModuleSetId { get; set; }
}
