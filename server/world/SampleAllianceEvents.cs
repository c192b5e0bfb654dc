using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The running events of the kingdom's alliances. An event runs until its end time; a later start of the same kind
/// replaces it. To read and change under the world's lock.
/// </summary>
internal sealed class SampleAllianceEvents
{
    private readonly List<AllianceEventDataRecord> _events = [];

    /// <summary>The alliance's event of that kind that has not ended at that time; none otherwise.</summary>
    public AllianceEventDataRecord? Running(long allianceInstanceId, long dataKey, DateTime now) =>
        _events.Find(e => e.AllianceInstanceId == allianceInstanceId && e.DataKey == dataKey && e.EndTime > now);

    public IEnumerable<AllianceEventDataRecord> Of(long allianceInstanceId, DateTime now) =>
        _events.Where(e => e.AllianceInstanceId == allianceInstanceId && e.EndTime > now);

    /// <summary>Starts an event of that kind for the alliance, for that span from now.</summary>
    public AllianceEventDataRecord Start(WorldStore world, long allianceInstanceId, long dataKey, DateTime now, TimeSpan span)
    {
        _events.RemoveAll(e => e.AllianceInstanceId == allianceInstanceId && e.DataKey == dataKey);
        var record = new AllianceEventDataRecord
        {
            InstanceId = world.NextInstanceId(),
            AllianceInstanceId = allianceInstanceId,
            DataKey = dataKey,
            BeginTime = now,
            EndTime = now + span,
        };
        _events.Add(record);
        return record;
    }
}
