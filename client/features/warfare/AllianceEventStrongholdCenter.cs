namespace Varnis.Client;

/// <summary>The stronghold the event aims at, or none when it aims at none the client holds.</summary>
public sealed class AllianceEventStrongholdCenter(AllianceEvent owner)
{
    public Stronghold? Target => GameManager.Required.Managers.StrongholdManager.FindByInstanceId(owner.Record.TargetInstanceId);
}
