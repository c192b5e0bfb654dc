/*
 * Describes a party by its group type and target; members refer to it separately.
 */
namespace Varnis.Shared.DataRecords;

public sealed class PartyDataRecord
{
    public bool Deleted { get; set; }
    public PartyGroupType Group { get; set; }
    public long InstanceId { get; set; }
    public long TargetInstanceId { get; set; }
}
