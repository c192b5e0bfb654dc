using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>What a player holds of one troop (or trap) kind: healthy in the city and wounded.</summary>
public sealed class Troop : RecordObject<Troop, TroopDataRecord>
{
    private long _previousCount;

    public Troop(TroopDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        // The kind never changes, so its row is looked up once.
        Data = DataManager.Required.DataCaches.Troop.Find(record.DataKey);
        if (Data is null)
        {
            Logger.WriteWarningLine("NOT EXIST : TroopData {0}", record.DataKey);
        }

        TreatmentCenter = new TroopTreatmentCenter(this, reporter);
        UserCenter = new TroopUserCenter(this);
    }

    /// <summary>The kind's row; none when the table lacks it (such a troop is left out of every query by kind).</summary>
    public TroopData? Data { get; }

    public TroopTreatmentCenter TreatmentCenter { get; }

    public TroopUserCenter UserCenter { get; }

    public long Count => Record.Count;

    /// <summary>The count changed since the last publishing.</summary>
    public bool IsChangeCount => Record.Count != _previousCount;

    public float SquadMovingTilePerMinute => Data?.SquadMovingTilePerMinute ?? 0f;

    public override void Shout()
    {
        _previousCount = Record.Count;
        base.Shout();
    }
}
