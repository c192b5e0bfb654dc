/*
 * Adds a training quantity limit and a speed rate to the building-level base row.
 */
namespace Varnis.Data;

public sealed class MovableMilitaryCampData : BuildingLevelBaseData
{
    public int MaxTrainingTroopQuantity { get; set; }
    public float TrainingSpeedAccelerationRate { get; set; }
}
