using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one action point record.</summary>
public sealed class ActionPoint(ActionPointDataRecord record, IReporter? reporter) : RecordObject<ActionPoint, ActionPointDataRecord>(record, record.InstanceId, reporter);
