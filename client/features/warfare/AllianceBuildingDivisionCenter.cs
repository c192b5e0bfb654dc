using Varnis.Data;

namespace Varnis.Client;

/// <summary>The building's own division, or none while the client does not hold it.</summary>
public sealed class AllianceBuildingDivisionCenter(AllianceBuilding owner)
{
    public Division? Active => GameManager.Required.Managers.DivisionManager.FindByOwnerInstanceIdAndType(owner.Record.InstanceId, DivisionOwnerType.AllianceBuilding);
}
