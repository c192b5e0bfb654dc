/*
 * Remembers which irregular reward a user last got from the pub, and when.
 */
namespace Varnis.Shared.DataRecords;

public sealed class PubDataRecord
{
    public long InstanceId { get; set; }
    public long LastIrregularRewardDataKey { get; set; }
    public DateTime LastIrregularRewardTime { get; set; }
    public long UserInstanceId { get; set; }
}
