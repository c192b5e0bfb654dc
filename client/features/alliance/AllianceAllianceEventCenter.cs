using Varnis.Data;

namespace Varnis.Client;

/// <summary>The events an alliance holds.</summary>
public sealed class AllianceAllianceEventCenter(Alliance owner)
{
    private static AllianceEventManager? Events => GameManager.Required.Managers.AllianceEventManager;

    public IEnumerable<AllianceEvent> All => Events?.FindAllByAlliance(owner.Record.AllianceInstanceId) ?? [];

    /// <summary>The alliance's running event of the kind that key names; none for a key without a row.</summary>
    public AllianceEvent? FindByData(long dataKey) =>
        DataManager.Required.DataCaches.AllianceEvent.Find(dataKey) is { } row ? FindByData(row) : null;

    public AllianceEvent? FindByData(AllianceEventData data) => Events?.FindByData(owner.Record.AllianceInstanceId, data);

    /// <summary>The alliance holds an event of that kind.</summary>
    public bool IsOn(long eventDataKey) => FindByData(eventDataKey) is not null;
}
