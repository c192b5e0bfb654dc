/*
 * Holds a user's gold deposit in the vault, with its plan key and the start and end times.
 */
namespace Varnis.Shared.DataRecords;

public sealed class VaultDataRecord
{
    public long DataKey { get; set; }
    public DateTime EndTime { get; set; }
    public long Gold { get; set; }
    public long InstanceId { get; set; }
    public DateTime StartTime { get; set; }
    public long UserInstanceId { get; set; }
}
