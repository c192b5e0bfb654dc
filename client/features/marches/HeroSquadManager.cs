using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The hero squad records of the client. A deleted record removes its object.</summary>
public sealed class HeroSquadManager() : RecordManager<HeroSquadDataRecord, HeroSquad>(announcesRemovals: true)
{
    protected override long KeyOf(HeroSquadDataRecord record) => record.InstanceId;

    protected override long OwnerOf(HeroSquadDataRecord record) => record.UserInstanceId;

    protected override bool Removes(HeroSquadDataRecord record) => record.Deleted;

    protected override bool Admits(HeroSquadDataRecord record) => !record.Deleted && record.StateChangeEndTime > TimeHelper.UtcNow;

    protected override HeroSquad Create(HeroSquadDataRecord record, IReporter? reporter) => new(record, reporter);
}
