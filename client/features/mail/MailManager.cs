using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The mail records of the client. A deleted record removes its object.</summary>
public sealed class MailManager() : RecordManager<MailDataRecord, Mail>(announcesRemovals: true)
{
    protected override long KeyOf(MailDataRecord record) => record.InstanceId;

    protected override long OwnerOf(MailDataRecord record) => record.UserInstanceId;

    protected override bool Removes(MailDataRecord record) => record.Deleted;

    protected override Mail Create(MailDataRecord record, IReporter? reporter) => new(record, reporter);
}
