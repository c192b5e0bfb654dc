using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one movable military camp record.</summary>
public sealed class MovableMilitaryCamp(MovableMilitaryCampDataRecord record, IReporter? reporter) : RecordObject<MovableMilitaryCamp, MovableMilitaryCampDataRecord>(record, record.InstanceId, reporter);
