using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// A squad the server runs for a stronghold: its record and the schedule that places it along its straight route.
/// The client never commands it; the map's selection registry only clears its marks.
/// </summary>
public sealed class CombatSquad : SelectableRecordObject<CombatSquad, CombatSquadDataRecord>
{
    public CombatSquad(CombatSquadDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => ScheduleCenter = new CombatSquadScheduleCenter(this);

    public CombatSquadScheduleCenter ScheduleCenter { get; }
}
