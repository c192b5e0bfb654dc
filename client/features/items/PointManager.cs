using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The point records of the client. Nothing removes its objects.</summary>
public sealed class PointManager() : RecordManager<PointDataRecord, Point>(announcesRemovals: false)
{
    protected override long KeyOf(PointDataRecord record) => record.InstanceId;

    protected override long OwnerOf(PointDataRecord record) => record.UserInstanceId;

    protected override Point Create(PointDataRecord record, IReporter? reporter) => new(record, reporter);
}
