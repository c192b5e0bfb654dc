using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The alliance boxes of the client. A box is known by its id and its type together: a normal and a premium box may
/// share an id. A deleted record removes its box but still publishes it once. A box whose end time passed is published
/// once more by the per-second tick, so that its expiry is seen.
/// </summary>
public sealed class AllianceBoxManager() : RecordManager<AllianceBoxDataRecord, AllianceBox>(announcesRemovals: true)
{
    public AllianceBox? FindByInstanceId(long instanceId, AllianceBoxType type) => FindByInstanceId(AllianceBoxKey.Of(instanceId, type));

    public override void OnTick()
    {
        foreach (var box in All)
        {
            if (!box.ExpirationCenter.Expired && !box.Available)
            {
                MarkChanged(box);
            }
        }
    }

    protected override long KeyOf(AllianceBoxDataRecord record) => AllianceBoxKey.Of(record.InstanceId, record.AllianceBoxType);

    protected override bool Removes(AllianceBoxDataRecord record) => record.Deleted;

    // Every part of a box reads its row; a record whose row the tables lack is kept out.
    protected override bool Admits(AllianceBoxDataRecord record)
    {
        if (!base.Admits(record))
        {
            return false;
        }

        if (Row(record) is null)
        {
            Logger.WriteWarningLine("NO BOX ROW {0} FOR BOX {1}: NOT KEPT.", record.DataKey, record.InstanceId);
            return false;
        }

        return true;
    }

    protected override AllianceBox Create(AllianceBoxDataRecord record, IReporter? reporter) => new(record, Row(record)!, reporter);

    private static AllianceBoxData? Row(AllianceBoxDataRecord record) => DataManager.Required.DataCaches.AllianceBox.Find(record.DataKey);
}
