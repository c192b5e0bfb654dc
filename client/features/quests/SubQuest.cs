using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one sub quest record.</summary>
public sealed class SubQuest(SubQuestDataRecord record, IReporter? reporter) : RecordObject<SubQuest, SubQuestDataRecord>(record, record.InstanceId, reporter);
