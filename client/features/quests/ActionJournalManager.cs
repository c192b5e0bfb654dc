using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The action journal of the client. An entry is the pair (type, value), whoever the record's instance or player: a
/// record of a held pair replaces the entry's record, a deleted one takes the entry out without a removal event.
/// </summary>
public sealed class ActionJournalManager() : RecordManager<ActionJournalDataRecord, ActionJournal>(announcesRemovals: false)
{
    /// <summary>The first entry whose record has that instance id, or none.</summary>
    public override ActionJournal? FindByInstanceId(long iid) => All.FirstOrDefault(journal => journal.Record.InstanceId == iid);

    /// <summary>The entry of the record's type and value (ordinal), or none.</summary>
    public ActionJournal? FindByRecord(ActionJournalDataRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        foreach (var journal in All)
        {
            if (journal.Record.Type == record.Type && string.Equals(journal.Record.Value, record.Value, StringComparison.Ordinal))
            {
                return journal;
            }
        }

        return null;
    }

    public void Remove(ActionJournal journal) => Forget(journal);

    protected override long KeyOf(ActionJournalDataRecord record) => record.InstanceId;

    protected override long OwnerOf(ActionJournalDataRecord record) => record.UserInstanceId;

    protected override bool Removes(ActionJournalDataRecord record) => record.Deleted;

    protected override ActionJournal Create(ActionJournalDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override ActionJournal? FindHeld(ActionJournalDataRecord record) => FindByRecord(record);
}
