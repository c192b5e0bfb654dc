namespace Varnis.Client;

/// <summary>The alliance that owns the building, or none while the client does not hold it.</summary>
public sealed class AllianceBuildingAllianceCenter(AllianceBuilding owner)
{
    public Alliance? Active => GameManager.Required.Managers.AllianceManager.FindByInstanceId(owner.Record.AllianceInstanceId);
}
