using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance resource request records of the client. A deleted record removes its object.</summary>
public sealed class AllianceResourceRequestManager() : RecordManager<AllianceResourceRequestDataRecord, AllianceResourceRequest>(announcesRemovals: true)
{
    protected override long KeyOf(AllianceResourceRequestDataRecord record) => record.InstanceId;

    protected override long OwnerOf(AllianceResourceRequestDataRecord record) => record.UserInstanceId;

    protected override bool Removes(AllianceResourceRequestDataRecord record) => record.Deleted;

    protected override AllianceResourceRequest Create(AllianceResourceRequestDataRecord record, IReporter? reporter) => new(record, reporter);
}
