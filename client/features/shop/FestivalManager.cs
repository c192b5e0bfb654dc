using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The festivals; a festival is made only when its table row exists. A deleted record removes its object.</summary>
public sealed class FestivalManager() : RecordManager<FestivalDataRecord, Festival>(announcesRemovals: true)
{
    protected override long KeyOf(FestivalDataRecord record) => record.InstanceId;

    protected override bool Removes(FestivalDataRecord record) => record.Deleted;

    protected override bool Admits(FestivalDataRecord record) => !record.Deleted && DataManager.Instance?.DataCaches.Festival.Find(record.DataKey) is not null;

    protected override Festival Create(FestivalDataRecord record, IReporter? reporter) => new(record, reporter);
}
