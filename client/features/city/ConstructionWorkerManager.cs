using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The construction worker records of the client. Nothing removes its objects.</summary>
public sealed class ConstructionWorkerManager() : RecordManager<ConstructionWorkerDataRecord, ConstructionWorker>(announcesRemovals: false)
{
    protected override long KeyOf(ConstructionWorkerDataRecord record) => record.InstanceId;

    protected override long OwnerOf(ConstructionWorkerDataRecord record) => record.UserInstanceId;

    protected override ConstructionWorker Create(ConstructionWorkerDataRecord record, IReporter? reporter) => new(record, reporter);
}
