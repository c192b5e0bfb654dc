/*
 * Links a user to a box present by instance ids, with creation and expiry times that are stored,
 * not computed.
 */
namespace Varnis.Shared.DataRecords;

public sealed class AllianceBoxPresentReceiveDataRecord
{
    public long AllianceBoxPresentInstanceId { get; set; }
    public DateTime CreateTime { get; set; }
    public DateTime ExpireTime { get; set; }
    public long InstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
