using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The movable resource records of the client. A deleted record removes its object.</summary>
public sealed class MovableResourceManager() : RecordManager<MovableResourceDataRecord, MovableResource>(announcesRemovals: true)
{
    /// <summary>The per-minute step the root object runs; the movable resources have nothing to renew yet.</summary>
    public void OnLongTick()
    {
    }

    protected override long KeyOf(MovableResourceDataRecord record) => record.InstanceId;

    protected override long OwnerOf(MovableResourceDataRecord record) => record.UserInstanceId;

    protected override bool Removes(MovableResourceDataRecord record) => record.Deleted;

    protected override MovableResource Create(MovableResourceDataRecord record, IReporter? reporter) => new(record, reporter);
}
