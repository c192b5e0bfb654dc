using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one building record.</summary>
public sealed class Building(BuildingDataRecord record, IReporter? reporter) : RecordObject<Building, BuildingDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>True while the building is not locked.</summary>
    public bool Enable => !Record.Locked;

    public bool IsHall => Record.BuildingLevelType == BuildingLevelType.Hall;

    /// <summary>The row of the building's current level in its kind's level table, or none.</summary>
    public TRow? CurrentLevelData<TRow>(DataCache<TRow> table)
        where TRow : BuildingLevelBaseData => table.Values.FirstOrDefault(row => row.Level == Record.Level);
}
