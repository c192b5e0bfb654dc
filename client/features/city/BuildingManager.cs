using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The building records of the client. Nothing removes its objects.</summary>
public sealed class BuildingManager() : RecordManager<BuildingDataRecord, Building>(announcesRemovals: false)
{
    protected override long KeyOf(BuildingDataRecord record) => record.InstanceId;

    protected override long OwnerOf(BuildingDataRecord record) => record.UserInstanceId;

    protected override Building Create(BuildingDataRecord record, IReporter? reporter) => new(record, reporter);
}
