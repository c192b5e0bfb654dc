using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A resource-field record wrapped bare, with its change notice; its level is always 1.</summary>
public sealed class ResourceProducer(MovableResourceDataRecord record, IReporter? reporter)
    : RecordObject<ResourceProducer, MovableResourceDataRecord>(record, record.InstanceId, reporter)
{
    public int Level => 1;
}
