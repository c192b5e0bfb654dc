using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The hero records of the client. A deleted record removes its object.</summary>
public sealed class HeroManager() : RecordManager<HeroDataRecord, Hero>(announcesRemovals: true)
{
    protected override long KeyOf(HeroDataRecord record) => record.InstanceId;

    protected override long OwnerOf(HeroDataRecord record) => record.UserInstanceId;

    protected override bool Removes(HeroDataRecord record) => record.Deleted;

    protected override Hero Create(HeroDataRecord record, IReporter? reporter) => new(record, reporter);
}
