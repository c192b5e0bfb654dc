using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one movable healing ward record.</summary>
public sealed class MovableHealingWard(MovableHealingWardDataRecord record, IReporter? reporter) : RecordObject<MovableHealingWard, MovableHealingWardDataRecord>(record, record.InstanceId, reporter);
