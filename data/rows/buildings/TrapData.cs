/*
 * Trap level row with training limit, capacity and unlocked troop keys.
 */
namespace Varnis.Data;

public sealed class TrapData : BuildingLevelBaseData
{
    public int MaxTrainingTroopQuantity { get; set; }
    public int MaxTrapCapacity { get; set; }
    public long[]? UnlockedTroopKeys { get; set; }
}
