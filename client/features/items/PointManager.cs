using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>Every balance the client knows. The server never removes one; each publishing of changes is also told to the hub.</summary>
public sealed class PointManager() : RecordManager<PointDataRecord, Point>(announcesRemovals: false)
{
    protected override void AfterUpsertAnnounced() => GameStateHelper.PointChange();

    protected override long KeyOf(PointDataRecord record) => record.InstanceId;

    protected override long OwnerOf(PointDataRecord record) => record.UserInstanceId;

    protected override Point Create(PointDataRecord record, IReporter? reporter) => new(record, reporter);
}
