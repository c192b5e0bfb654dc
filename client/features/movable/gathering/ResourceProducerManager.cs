using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The players' resource producers, one per player; nothing removes one, a deleted record included.</summary>
public sealed class ResourceProducerManager : RecordManager<MovableResourceDataRecord, ResourceProducer>
{
    protected override long KeyOf(MovableResourceDataRecord record) => record.InstanceId;

    protected override long OwnerOf(MovableResourceDataRecord record) => record.UserInstanceId;

    protected override bool Admits(MovableResourceDataRecord record) => true;

    protected override ResourceProducer Create(MovableResourceDataRecord record, IReporter? reporter) => new(record, reporter);
}
