using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one daily quest record.</summary>
public sealed class DailyQuest(DailyQuestDataRecord record, IReporter? reporter) : RecordObject<DailyQuest, DailyQuestDataRecord>(record, record.InstanceId, reporter);
