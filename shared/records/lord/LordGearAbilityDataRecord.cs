/*
 * Describes an ability on a piece of lord gear, with its set, tag and enhanced level. It has no
 * instance id, so LordGearInstanceId is its link to the gear.
 */
namespace Varnis.Shared.DataRecords;

public sealed class LordGearAbilityDataRecord
{
    public bool ApplyAbility { get; set; }
    public bool Deleted { get; set; }
    public long LordGearAbilityKey { get; set; }
    public int LordGearEnhancedLevel { get; set; }
    public long LordGearInstanceId { get; set; }
    public long LordGearSetDataKey { get; set; }
    public long LordGearTagDataKey { get; set; }
}
