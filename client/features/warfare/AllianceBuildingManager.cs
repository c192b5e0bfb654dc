using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance building records of the client. A deleted record removes its object.</summary>
public sealed class AllianceBuildingManager() : RecordManager<AllianceBuildingDataRecord, AllianceBuilding>(announcesRemovals: true)
{
    protected override long KeyOf(AllianceBuildingDataRecord record) => record.InstanceId;

    protected override bool Removes(AllianceBuildingDataRecord record) => record.Deleted;

    protected override AllianceBuilding Create(AllianceBuildingDataRecord record, IReporter? reporter) => new(record, reporter);
}
