using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one main quest record.</summary>
public sealed class MainQuest(MainQuestDataRecord record, IReporter? reporter) : RecordObject<MainQuest, MainQuestDataRecord>(record, record.InstanceId, reporter);
