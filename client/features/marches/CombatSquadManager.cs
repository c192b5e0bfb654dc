using Core;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The combat squad records of the client. A deleted record removes its object.</summary>
public sealed class CombatSquadManager() : RecordManager<CombatSquadDataRecord, CombatSquad>(announcesRemovals: true)
{
    /// <summary>The squads of one owner, filtered lazily from the live list.</summary>
    public IEnumerable<CombatSquad> FindAllByOwner(CombatSquadOwnerType ownerType, long ownerInstanceId) =>
        All.Where(squad => squad.Record.OwnerType == ownerType && squad.Record.OwnerInstanceId == ownerInstanceId);

    protected override long KeyOf(CombatSquadDataRecord record) => record.InstanceId;

    protected override bool Removes(CombatSquadDataRecord record) => record.Deleted;

    protected override CombatSquad Create(CombatSquadDataRecord record, IReporter? reporter) => new(record, reporter);
}
