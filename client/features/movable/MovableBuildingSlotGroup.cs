using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one movable building slot group record.</summary>
public sealed class MovableBuildingSlotGroup(MovableBuildingSlotGroupDataRecord record, IReporter? reporter) : RecordObject<MovableBuildingSlotGroup, MovableBuildingSlotGroupDataRecord>(record, record.InstanceId, reporter);
