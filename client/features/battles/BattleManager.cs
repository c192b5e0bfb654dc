using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The battle records of the client. A deleted record removes its object.</summary>
public sealed class BattleManager() : RecordManager<BattleDataRecord, Battle>(announcesRemovals: true)
{
    protected override long KeyOf(BattleDataRecord record) => record.InstanceId;

    protected override bool Removes(BattleDataRecord record) => record.Deleted;

    protected override Battle Create(BattleDataRecord record, IReporter? reporter) => new(record, reporter);
}
