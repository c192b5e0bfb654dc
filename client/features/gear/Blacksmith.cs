using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one player's forge record: its building and its one crafting job.</summary>
public sealed class Blacksmith : RecordObject<Blacksmith, BlacksmithDataRecord>
{
    public Blacksmith(BlacksmithDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        BuildingCenter = new BuildingOfKindCenter(() => Record.UserInstanceId, BuildingLevelType.Blacksmith);
        WorkCenter = new BlackSmithWorkCenter(this);
    }

    public BuildingOfKindCenter BuildingCenter { get; }

    /// <summary>The crafting under way.</summary>
    public BlackSmithWorkCenter WorkCenter { get; }

    /// <summary>The table row of the gear being forged; none when nothing is forged or the row is missing.</summary>
    public LordGearData? CraftingLordGear => Record.LordGearDataKey == 0 ? null : DataManager.Instance?.DataCaches.LordGear.Find(Record.LordGearDataKey);
}
