using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The mail records of the client. A deleted record takes its mail out of every find, and the mail is published
/// once more, with the deleted record, in the next <see cref="RecordManager{TRecord,T}.OnUpsert"/>; there is no removal event.
/// </summary>
public sealed class MailManager() : RecordManager<MailDataRecord, Mail>
{
    /// <summary>The held mails of one kind, filtered lazily from the live list.</summary>
    public IEnumerable<Mail> FindAllByMailType(MailType type) => All.Where(mail => mail.MailType == type);

    protected override long KeyOf(MailDataRecord record) => record.InstanceId;

    protected override long OwnerOf(MailDataRecord record) => record.UserInstanceId;

    protected override bool Removes(MailDataRecord record) => record.Deleted;

    protected override Mail Create(MailDataRecord record, IReporter? reporter) => new(record, reporter);
}
