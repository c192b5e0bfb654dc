using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one barracks record.</summary>
public sealed class Barracks : RecordObject<Barracks, BarracksDataRecord>
{
    public Barracks(BarracksDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        WorkCenter = new BuildingWorkCenter(() => Record.TrainingTroopKey != 0, () => Record.TrainingTroopEndTime);
        TroopCenter = new BarracksTroopCenter(this);
    }

    public BuildingWorkCenter WorkCenter { get; }

    public BarracksTroopCenter TroopCenter { get; }
}
