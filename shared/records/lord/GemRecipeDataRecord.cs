/*
 * Links a user to a gem recipe, which is named by key.
 */
namespace Varnis.Shared.DataRecords;

public sealed class GemRecipeDataRecord
{
    public long InstanceId { get; set; }
    public long Key { get; set; }
    public long UserInstanceId { get; set; }
}
