using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one action journal record.</summary>
public sealed class ActionJournal(ActionJournalDataRecord record, IReporter? reporter) : RecordObject<ActionJournal, ActionJournalDataRecord>(record, record.InstanceId, reporter);
