using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one hero squad record.</summary>
public sealed class HeroSquad : RecordObject<HeroSquad, HeroSquadDataRecord>
{
    public HeroSquad(HeroSquadDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        DivisionCenter = new HeroSquadDivisionCenter(this);
        ScheduleCenter = new HeroSquadScheduleCenter(this);
    }

    public HeroSquadDivisionCenter DivisionCenter { get; }

    public HeroSquadScheduleCenter ScheduleCenter { get; }
}
