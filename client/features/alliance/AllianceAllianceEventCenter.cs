namespace Varnis.Client;

/// <summary>The events an alliance holds.</summary>
public sealed class AllianceAllianceEventCenter(Alliance owner)
{
    public IEnumerable<AllianceEvent> All =>
        GameManager.Instance?.Managers.AllianceEventManager.All.Where(e => e.Record.AllianceInstanceId == owner.Record.AllianceInstanceId) ?? [];

    /// <summary>The alliance holds an event of that kind.</summary>
    public bool IsOn(long eventDataKey) => All.Any(e => e.Record.DataKey == eventDataKey);
}
