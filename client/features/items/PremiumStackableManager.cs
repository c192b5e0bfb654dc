using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The premium stackable records of the client. A deleted record removes its object.</summary>
public sealed class PremiumStackableManager() : RecordManager<PremiumStackableDataRecord, PremiumStackable>(announcesRemovals: true)
{
    protected override long KeyOf(PremiumStackableDataRecord record) => record.InstanceId;

    protected override long OwnerOf(PremiumStackableDataRecord record) => record.UserInstanceId;

    protected override bool Removes(PremiumStackableDataRecord record) => record.Deleted;

    protected override PremiumStackable Create(PremiumStackableDataRecord record, IReporter? reporter) => new(record, reporter);
}
