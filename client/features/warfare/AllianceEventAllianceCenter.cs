namespace Varnis.Client;

/// <summary>The alliance the event belongs to, or none while the client does not hold it.</summary>
public sealed class AllianceEventAllianceCenter(AllianceEvent owner)
{
    public Alliance? Active => GameManager.Required.Managers.AllianceManager.FindByInstanceId(owner.Record.AllianceInstanceId);
}
