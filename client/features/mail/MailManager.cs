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
    private long _newestAt = -1;
    private long _newestOwner;
    private Mail? _newest;

    /// <summary>
    /// Counts every record merged and every reset: a list drawn from the mails at one count is still whole while the
    /// count stays, so a window opened again need not walk the mailbox.
    /// </summary>
    public long Changes { get; private set; }

    /// <summary>The player's most recently created mail; looked for again only after a change.</summary>
    public Mail? NewestOf(long userInstanceId)
    {
        if (_newestAt != Changes || _newestOwner != userInstanceId)
        {
            _newest = FindAllByUser(userInstanceId).MaxBy(static mail => mail.Record.CreateTime);
            _newestAt = Changes;
            _newestOwner = userInstanceId;
        }

        return _newest;
    }

    /// <summary>The held mails of one kind, filtered lazily from the live list.</summary>
    public IEnumerable<Mail> FindAllByMailType(MailType type) => All.Where(mail => mail.MailType == type);

    protected override long KeyOf(MailDataRecord record) => record.InstanceId;

    protected override long OwnerOf(MailDataRecord record) => record.UserInstanceId;

    protected override bool Removes(MailDataRecord record) => record.Deleted;

    public override void Reset()
    {
        Changes++;
        base.Reset();
    }

    protected override Mail? UpsertOne(MailDataRecord record)
    {
        Changes++;
        return base.UpsertOne(record);
    }

    protected override Mail Create(MailDataRecord record, IReporter? reporter) => new(record, reporter);
}
