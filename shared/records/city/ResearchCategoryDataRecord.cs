/*
 * Links a user to a research category, which is named by data key.
 */
namespace Varnis.Shared.DataRecords;

public sealed class ResearchCategoryDataRecord
{
    public long DataKey { get; set; }
    public long InstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
