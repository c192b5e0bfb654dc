using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The gem records of the client. A deleted record removes its object.</summary>
public sealed class GemManager() : RecordManager<GemDataRecord, Gem>(announcesRemovals: true)
{
    protected override long KeyOf(GemDataRecord record) => record.InstanceId;

    protected override long OwnerOf(GemDataRecord record) => record.UserInstanceId;

    protected override bool Removes(GemDataRecord record) => record.Deleted;

    protected override Gem Create(GemDataRecord record, IReporter? reporter) => new(record, reporter);
}
