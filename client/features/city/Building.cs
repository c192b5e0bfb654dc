using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one building record.</summary>
public sealed class Building(BuildingDataRecord record, IReporter? reporter) : RecordObject<Building, BuildingDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>True while the building is not locked.</summary>
    public bool Enable => !Record.Locked;

    /// <summary>True while a construction worker is busy on the building.</summary>
    public bool Scheduling => ((SuperBuilding)this).ConstructionWorkerCenter.Active is { Doing: true };

    public bool IsHall => Record.BuildingLevelType == BuildingLevelType.Hall;

    /// <summary>The building kind's row, or none.</summary>
    public BuildingData? Data => DataManager.Instance?.DataCaches.Building.Values.FirstOrDefault(row => row.BuildingLevelType == Record.BuildingLevelType);

    /// <summary>The localized name of the building's kind; empty without a row.</summary>
    public string Name => Data?.DisplayName is { } key ? LocaleStringSystem.Text(key) : string.Empty;

    /// <summary>The row of the building's current level in its kind's level table, or none.</summary>
    public TRow? CurrentLevelData<TRow>(DataCache<TRow> table)
        where TRow : BuildingLevelBaseData => table.Values.FirstOrDefault(row => row.Level == Record.Level);
}
