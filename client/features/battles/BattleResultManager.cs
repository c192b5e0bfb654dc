using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The battle result records of the client. A deleted record removes its object.</summary>
public sealed class BattleResultManager() : RecordManager<BattleResultDataRecord, BattleResult>(announcesRemovals: true)
{
    protected override long KeyOf(BattleResultDataRecord record) => record.InstanceId;

    protected override long OwnerOf(BattleResultDataRecord record) => record.UserInstanceId;

    protected override bool Removes(BattleResultDataRecord record) => record.Deleted;

    protected override BattleResult Create(BattleResultDataRecord record, IReporter? reporter) => new(record, reporter);
}
