/*
 * Barracks level row with barracks type, training limit and unlocked troop keys.
 */
namespace Varnis.Data;

public sealed class BarracksData : BuildingLevelBaseData
{
    public BarracksType BarracksType { get; set; }
    public int MaxTrainingTroopQuantity { get; set; }
    public long[]? UnlockedTroopKeys { get; set; }
}
