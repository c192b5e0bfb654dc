/*
 * Weighted mission entry for a difficulty level, with its grade, operation type and reward set id.
 */
namespace Varnis.Data;

public sealed class SecretOperationMissionData : BaseData
{
    public int DifficultyLevel { get; set; }
    public RarityType MissionGrade { get; set; }
    public SecretOperationType OperationType { get; set; }
    public long RewardModuleSetId { get; set; }
    public int Weight { get; set; }
}
