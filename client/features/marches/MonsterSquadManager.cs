using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The monster squad records of the client. A cleared or deleted record removes its object.</summary>
public sealed class MonsterSquadManager() : RecordManager<MonsterSquadDataRecord, MonsterSquad>(announcesRemovals: true)
{
    /// <summary>The first squad standing on the tile, or none.</summary>
    public MonsterSquad? FindByHex(Hex hex) => All.FirstOrDefault(squad => squad.Record.Hex == hex);

    protected override long KeyOf(MonsterSquadDataRecord record) => record.InstanceId;

    protected override bool Removes(MonsterSquadDataRecord record) => record.Cleared || record.Deleted;

    protected override MonsterSquad Create(MonsterSquadDataRecord record, IReporter? reporter) => new(record, reporter);
}
