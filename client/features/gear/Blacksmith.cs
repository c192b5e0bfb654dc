using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one blacksmith record.</summary>
public sealed class Blacksmith : RecordObject<Blacksmith, BlacksmithDataRecord>
{
    public Blacksmith(BlacksmithDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        WorkCenter = new BuildingWorkCenter(() => Record.LordGearDataKey != 0, () => Record.ForgeEndTime, (AllianceTimerHelpType.LordGearForge, () => Record.InstanceId));
        Timeline = new JobTimeline(() => Record.ForgeStartTime, () => Record.ForgeEndTime);
        BuildingCenter = new BuildingOfKindCenter(() => Record.UserInstanceId, BuildingLevelType.Blacksmith);
    }

    /// <summary>The forging under way.</summary>
    public BuildingWorkCenter WorkCenter { get; }

    public JobTimeline Timeline { get; }

    public BuildingOfKindCenter BuildingCenter { get; }

    /// <summary>The table row of the gear being forged; none when nothing is forged or the row is missing.</summary>
    public LordGearData? CraftingLordGear => Record.LordGearDataKey == 0 ? null : DataManager.Instance?.DataCaches.LordGear.Find(Record.LordGearDataKey);
}
