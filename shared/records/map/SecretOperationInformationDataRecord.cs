/*
 * Holds a user's progress in secret operations: difficulty, operation level, clears at that level
 * and the last renewal time.
 */
namespace Varnis.Shared.DataRecords;

public sealed class SecretOperationInformationDataRecord
{
    public bool Deleted { get; set; }
    public int DifficultyLevel { get; set; }
    public long InstanceId { get; set; }
    public DateTime LastOperationRenewTime { get; set; }
    public long LevelClearCount { get; set; }
    public int OperationLevel { get; set; }
    public long UserInstanceId { get; set; }
}
