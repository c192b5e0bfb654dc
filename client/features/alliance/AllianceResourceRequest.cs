using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one member's request for a resource, filled by the others' transports until it expires.</summary>
public sealed class AllianceResourceRequest : RecordObject<AllianceResourceRequest, AllianceResourceRequestDataRecord>
{
    public AllianceResourceRequest(AllianceResourceRequestDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
    }

    /// <summary>Raised with the request when its manager publishes it.</summary>
    public event Action<AllianceResourceRequest>? OnChangedDataRecord;

    public bool Expired => TimeHelper.UtcNow >= Record.ExpireTime;

    /// <summary>The request was made in the local player's present alliance.</summary>
    public bool InCurrentAlliance => My.User is { } me && Record.AllianceInstanceId == me.AllianceCenter.AllianceInstanceId;

    public override void Shout()
    {
        OnChangedDataRecord?.Invoke(this);
        base.Shout();
    }
}
