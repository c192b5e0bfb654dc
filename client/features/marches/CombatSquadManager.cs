using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The combat squad records of the client. A deleted record removes its object.</summary>
public sealed class CombatSquadManager() : RecordManager<CombatSquadDataRecord, CombatSquad>(announcesRemovals: true)
{
    protected override long KeyOf(CombatSquadDataRecord record) => record.InstanceId;

    protected override bool Removes(CombatSquadDataRecord record) => record.Deleted;

    protected override CombatSquad Create(CombatSquadDataRecord record, IReporter? reporter) => new(record, reporter);
}
