using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance building record.</summary>
public sealed class AllianceBuilding(AllianceBuildingDataRecord record, IReporter? reporter) : SelectableRecordObject<AllianceBuilding, AllianceBuildingDataRecord>(record, record.InstanceId, reporter);
