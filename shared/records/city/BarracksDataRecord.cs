/*
 * Tracks a troop training job in one barracks, with troop key, quantity and time span, plus an
 * older troop key beside the new one.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class BarracksDataRecord
{
    public BuildingLevelType BuildingLevelType { get; set; }
    public long InstanceId { get; set; }
    public long OldTroopKey { get; set; }
    public DateTime TrainingTroopEndTime { get; set; }
    public long TrainingTroopKey { get; set; }
    public long TrainingTroopQuantity { get; set; }
    public DateTime TrainingTroopStartTime { get; set; }
    public long UserInstanceId { get; set; }
}
