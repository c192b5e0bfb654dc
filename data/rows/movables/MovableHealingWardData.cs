/*
 * Adds a maximum of wounded to the building-level base row.
 */
namespace Varnis.Data;

public sealed class MovableHealingWardData : BuildingLevelBaseData
{
    public int MaxWoundedQuantity { get; set; }
}
