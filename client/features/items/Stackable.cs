using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one stackable record.</summary>
public sealed class Stackable(StackableDataRecord record, IReporter? reporter) : RecordObject<Stackable, StackableDataRecord>(record, record.InstanceId, reporter);
