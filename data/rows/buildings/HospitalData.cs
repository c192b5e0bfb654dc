/*
 * Hospital level row, adding treatment speed and the wounded limit.
 */
namespace Varnis.Data;

public sealed class HospitalData : BuildingLevelBaseData
{
    public float IncreaseTreatmentSpeed { get; set; }
    public int MaxWoundedQuantity { get; set; }
}
