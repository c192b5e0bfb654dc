/*
 * Describes one alliance event by its ids and a begin and end time, which are stored without a
 * check of their order.
 */
namespace Varnis.Shared.DataRecords;

public sealed class AllianceEventDataRecord
{
    public long AllianceInstanceId { get; set; }
    public DateTime BeginTime { get; set; }
    public long DataKey { get; set; }
    public bool Deleted { get; set; }
    public DateTime EndTime { get; set; }
    public long InstanceId { get; set; }
    public long TargetInstanceId { get; set; }
}
