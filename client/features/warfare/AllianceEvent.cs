using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance event record: its row, fixed when it is made, and who it belongs to and aims at.</summary>
public sealed class AllianceEvent : RecordObject<AllianceEvent, AllianceEventDataRecord>
{
    public AllianceEvent(AllianceEventDataRecord record, IReporter? reporter) : base(record, record.InstanceId, reporter)
    {
        Data = DataManager.Required.DataCaches.AllianceEvent.Find(record.DataKey);
        AllianceCenter = new AllianceEventAllianceCenter(this);
        StrongholdCenter = new AllianceEventStrongholdCenter(this);
    }

    public AllianceEventData? Data { get; }

    public AllianceEventAllianceCenter AllianceCenter { get; }

    public AllianceEventStrongholdCenter StrongholdCenter { get; }
}
