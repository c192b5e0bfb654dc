/*
 * Tracks a trap setup job for one user, with the trap key, quantity and time span, plus an older
 * trap key beside it.
 */
namespace Varnis.Shared.DataRecords;

public sealed class TrapDataRecord
{
    public long InstanceId { get; set; }
    public long OldTrapDataKey { get; set; }
    public long SetupTrapDataKey { get; set; }
    public DateTime SetupTrapEndTime { get; set; }
    public long SetupTrapQuantity { get; set; }
    public DateTime SetupTrapStartTime { get; set; }
    public long UserInstanceId { get; set; }
}
