namespace Varnis.Client;

/// <summary>The alliance a mark belongs to.</summary>
public sealed class AllianceMarkAllianceCenter(AllianceMark owner)
{
    public Alliance? Active => GameManager.Required.Managers.AllianceManager.FindByInstanceId(owner.Record.AllianceInstanceId);
}
