/*
 * Names the stackable items behind a castle's shield and reconnaissance avoidance, tied to it by
 * CastleInstanceId.
 */
namespace Varnis.Shared.DataRecords;

public sealed class CastleBuffStackableInformationDataRecord
{
    public long CastleInstanceId { get; set; }
    public long CastleShieldStackableDataKey { get; set; }
    public long InstanceId { get; set; }
    public long ReconnaissanceAvoidStackableDataKey { get; set; }
}
