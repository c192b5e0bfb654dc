/*
 * Describes a buff's time span and its target, which is known only by instance id, with no user id
 * beside it.
 */
namespace Varnis.Shared.DataRecords;

public sealed class BuffDataRecord
{
    public long AttachTargetInstanceId { get; set; }
    public DateTime BeginTime { get; set; }
    public long DataKey { get; set; }
    public DateTime EndTime { get; set; }
    public long InstanceId { get; set; }
}
