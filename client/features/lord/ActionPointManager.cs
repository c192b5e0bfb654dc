using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The action point records of the client. Nothing removes its objects.</summary>
public sealed class ActionPointManager() : RecordManager<ActionPointDataRecord, ActionPoint>(announcesRemovals: false)
{
    protected override long KeyOf(ActionPointDataRecord record) => record.InstanceId;

    protected override long OwnerOf(ActionPointDataRecord record) => record.UserInstanceId;

    protected override ActionPoint Create(ActionPointDataRecord record, IReporter? reporter) => new(record, reporter);
}
