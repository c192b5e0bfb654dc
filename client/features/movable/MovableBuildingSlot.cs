using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one movable building slot record.</summary>
public sealed class MovableBuildingSlot(MovableBuildingSlotDataRecord record, IReporter? reporter) : RecordObject<MovableBuildingSlot, MovableBuildingSlotDataRecord>(record, record.InstanceId, reporter);
