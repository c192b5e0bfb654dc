/*
 * Links one user to a party through PartyInstanceId, with the time the row was created.
 */
namespace Varnis.Shared.DataRecords;

public sealed class PartyMemberDataRecord
{
    public DateTime CreateTime { get; set; }
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public long PartyInstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
