namespace Varnis.Client;

/// <summary>An alliance's banner mark.</summary>
public sealed class AllianceAllianceMarkCenter(Alliance owner)
{
    public AllianceMark? Active => GameManager.Instance?.Managers.AllianceMarkManager.FindByAllianceInstanceId(owner.Record.AllianceInstanceId);
}
