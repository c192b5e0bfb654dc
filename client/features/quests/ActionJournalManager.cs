using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The action journal records of the client. A deleted record removes its object.</summary>
public sealed class ActionJournalManager() : RecordManager<ActionJournalDataRecord, ActionJournal>(announcesRemovals: true)
{
    protected override long KeyOf(ActionJournalDataRecord record) => record.InstanceId;

    protected override long OwnerOf(ActionJournalDataRecord record) => record.UserInstanceId;

    protected override bool Removes(ActionJournalDataRecord record) => record.Deleted;

    protected override ActionJournal Create(ActionJournalDataRecord record, IReporter? reporter) => new(record, reporter);
}
