using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one trap record.</summary>
public sealed class Trap : RecordObject<Trap, TrapDataRecord>
{
    public Trap(TrapDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        WorkCenter = new BuildingWorkCenter(() => Record.SetupTrapDataKey != 0, () => Record.SetupTrapEndTime);
        TroopCenter = new TrapTroopCenter(this);
    }

    /// <summary>The trap set-up under way.</summary>
    public BuildingWorkCenter WorkCenter { get; }

    public TrapTroopCenter TroopCenter { get; }
}
