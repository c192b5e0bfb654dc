using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The alliance box present records of the client. Nothing removes its objects. A present whose expiry time passed is
/// published once more by the per-second tick, so that its expiry is seen.
/// </summary>
public sealed class AllianceBoxPresentManager() : RecordManager<AllianceBoxPresentDataRecord, AllianceBoxPresent>(announcesRemovals: false)
{
    public override void OnTick()
    {
        foreach (var present in All)
        {
            if (!present.ExpirationCenter.Expired && !present.Available)
            {
                MarkChanged(present);
            }
        }
    }

    protected override long KeyOf(AllianceBoxPresentDataRecord record) => record.InstanceId;

    protected override AllianceBoxPresent Create(AllianceBoxPresentDataRecord record, IReporter? reporter) => new(record, reporter);
}
