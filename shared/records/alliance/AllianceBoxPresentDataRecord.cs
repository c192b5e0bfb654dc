/*
 * Holds one box present's ids beside its creation and expiry times; comparing ExpireTime with the
 * clock is left to the reader.
 */
namespace Varnis.Shared.DataRecords;

public sealed class AllianceBoxPresentDataRecord
{
    public long AllianceBoxLevelDataKey { get; set; }
    public long AllianceInstanceId { get; set; }
    public DateTime CreateTime { get; set; }
    public DateTime ExpireTime { get; set; }
    public long InstanceId { get; set; }
}
