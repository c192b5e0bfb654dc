/*
 * Records when a user cleared one hero road chapter, named by data key.
 */
namespace Varnis.Shared.DataRecords;

public sealed class HeroRoadChapterDataRecord
{
    public DateTime ClearTime { get; set; }
    public long DataKey { get; set; }
    public long InstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
