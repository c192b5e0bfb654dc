using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The movable military camp records of the client. A deleted record removes its object.</summary>
public sealed class MovableMilitaryCampManager() : RecordManager<MovableMilitaryCampDataRecord, MovableMilitaryCamp>(announcesRemovals: true)
{
    protected override long KeyOf(MovableMilitaryCampDataRecord record) => record.InstanceId;

    protected override long OwnerOf(MovableMilitaryCampDataRecord record) => record.UserInstanceId;

    protected override bool Removes(MovableMilitaryCampDataRecord record) => record.Deleted;

    protected override MovableMilitaryCamp Create(MovableMilitaryCampDataRecord record, IReporter? reporter) => new(record, reporter);
}
