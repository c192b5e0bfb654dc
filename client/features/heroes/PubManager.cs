using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The pub records of the client. Nothing removes its objects.</summary>
public sealed class PubManager() : RecordManager<PubDataRecord, Pub>(announcesRemovals: false)
{
    protected override long KeyOf(PubDataRecord record) => record.InstanceId;

    protected override long OwnerOf(PubDataRecord record) => record.UserInstanceId;

    protected override Pub Create(PubDataRecord record, IReporter? reporter) => new(record, reporter);
}
